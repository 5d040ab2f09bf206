using System.Text.Json;

namespace BeautyDuel.Platform.Storage;

/// <summary>
/// The settings store's file. Loading keeps every good value and sets damaged files aside; saving
/// takes the advisory lock, re-reads the file and lays this store's changes over it key by key, so
/// two instances sharing one file never undo each other's saves. A path that is not a regular file,
/// or a file this user may not read, is never written.
/// </summary>
internal sealed class SettingsFile
{
    /// <summary>A real settings file is a few kilobytes; anything above this is not ours.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;
    private const int ProblemLines = 20;

    private readonly string path;
    private readonly Action<string>? log;
    private readonly Func<DateTime> utcNow;
    private List<KeyValuePair<string, byte[]>> unknown = new();
    private int version = SettingsStore.FormatVersion;
    private string? blocked;

    public SettingsFile(string path, Action<string>? log, Func<DateTime> utcNow)
    {
        this.path = path;
        this.log = log;
        this.utcNow = utcNow;
    }

    /// <summary>Why saves are off for this run (the file is not ours to replace), or null.</summary>
    public string? Blocked => blocked;

    public SettingsDocument Load()
    {
        string target = SafeFile.ResolveTarget(path);
        var outcome = SafeFile.TryRead(target, MaxBytes, out var data, out var error);
        switch (outcome)
        {
            case ReadOutcome.Missing:
                return new SettingsDocument();
            case ReadOutcome.NotRegular:
                blocked = error;
                log?.Invoke($"Settings file {path} refused: {error}; playing on defaults, nothing will be saved there");
                return new SettingsDocument();
            case ReadOutcome.Denied:
            case ReadOutcome.Failed:
                blocked = error;
                log?.Invoke($"Settings file {error}; it is left untouched and the game plays on defaults without saving");
                return new SettingsDocument();
            case ReadOutcome.TooLarge:
                SetAside(target, $"too large ({error})");
                return new SettingsDocument();
        }
        SettingsDocument doc;
        try
        {
            doc = SettingsReader.Read(data);
        }
        catch (JsonException ex)
        {
            SetAside(target, $"could not be read ({FirstLine(ex.Message)})");
            return new SettingsDocument();
        }
        unknown = doc.Unknown;
        version = Math.Max(version, doc.Version);
        if (doc.Problems.Count > 0)
        {
            foreach (var line in doc.Problems.Take(ProblemLines)) log?.Invoke($"Settings file {path}: {line}");
            if (doc.Problems.Count > ProblemLines) log?.Invoke($"Settings file {path}: {doc.Problems.Count - ProblemLines} more values dropped");
            var copy = KeptAside.Copy(target, data!, utcNow(), out var copyError);
            log?.Invoke(copy != null
                ? $"Settings file {path}: the original is kept as {copy}; the other values are kept"
                : $"Settings file {path}: the original could not be kept aside ({copyError}); the other values are kept");
        }
        return doc;
    }

    /// <summary>
    /// Writes <paramref name="ints"/> and <paramref name="texts"/>: of the file's current values only
    /// the keys in <paramref name="changed"/> (or all, after a delete-all) are replaced by this store's.
    /// </summary>
    public bool Save(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> texts, IReadOnlySet<string> changed, bool clearedAll)
    {
        if (blocked != null) return false;
        string target = SafeFile.ResolveTarget(path);
        using var held = FileLock.Acquire(target, out var lockError);
        if (held == null) log?.Invoke($"Settings saved without the lock ({lockError})");
        var merged = Current(target, ints, texts);
        if (clearedAll)
        {
            merged.Ints.Clear();
            merged.Texts.Clear();
        }
        foreach (var key in clearedAll ? ints.Keys.Concat(texts.Keys) : changed)
        {
            merged.Ints.Remove(key);
            merged.Texts.Remove(key);
            if (ints.TryGetValue(key, out int i)) merged.Ints[key] = i;
            else if (texts.TryGetValue(key, out var s)) merged.Texts[key] = s;
        }
        if (SafeFile.TryWrite(target, s => Write(s, merged), out var error)) return true;
        log?.Invoke($"Settings not saved: {error}");
        return false;
    }

    // The file as it is now (another instance may have saved since); this store's own values when it is gone or damaged.
    private SettingsDocument Current(string target, IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> texts)
    {
        if (SafeFile.TryRead(target, MaxBytes, out var data, out _) == ReadOutcome.Read)
        {
            try
            {
                var doc = SettingsReader.Read(data);
                unknown = doc.Unknown;
                version = Math.Max(version, doc.Version);
                return doc;
            }
            catch (JsonException) { }
        }
        var own = new SettingsDocument();
        foreach (var p in ints) own.Ints[p.Key] = p.Value;
        foreach (var p in texts) own.Texts[p.Key] = p.Value;
        return own;
    }

    private void Write(Stream stream, SettingsDocument doc)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("version", version);
        w.WriteStartObject("ints");
        foreach (var p in doc.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(p.Key, p.Value);
        w.WriteEndObject();
        w.WriteStartObject("texts");
        foreach (var p in doc.Texts.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(p.Key, p.Value);
        w.WriteEndObject();
        // Sections of a newer version go back exactly as they came.
        foreach (var p in unknown)
        {
            w.WritePropertyName(p.Key);
            w.WriteRawValue(p.Value, skipInputValidation: true);
        }
        w.WriteEndObject();
    }

    private void SetAside(string target, string why)
    {
        var aside = KeptAside.Move(target, utcNow(), out var error);
        log?.Invoke(aside != null
            ? $"Settings file {path} {why}; kept aside as {aside}, starting empty"
            : $"Settings file {path} {why} nor moved aside ({error}); starting empty, it is not saved over");
        if (aside == null) blocked = $"{path} could not be moved aside";
    }

    private static string FirstLine(string text)
    {
        int nl = text.IndexOf('\n');
        return SettingsReader.Quote(nl < 0 ? text : text[..nl]);
    }
}
