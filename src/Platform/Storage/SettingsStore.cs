namespace BeautyDuel.Platform.Storage;

/// <summary>
/// The persistent settings store: ints and texts under text keys, backed by a JSON file (see
/// <see cref="SettingsFile"/>): saved atomically under an advisory lock, read key by key so a bad
/// value loses only itself, damaged files kept aside as "name.corrupt-&lt;UTC time&gt;".
/// </summary>
public sealed class SettingsStore
{
    /// <summary>The file format this version writes; a newer one's unknown sections are kept.</summary>
    public const int FormatVersion = 1;

    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> texts = new();
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly SettingsFile? file;
    private bool clearedAll;

    /// <param name="path">The backing file; null keeps the store in memory.</param>
    /// <param name="log">Where warnings go (one line each).</param>
    /// <param name="utcNow">The clock that names kept-aside copies.</param>
    public SettingsStore(string? path = null, Action<string>? log = null, Func<DateTime>? utcNow = null)
    {
        Path = path;
        if (path == null) return;
        file = new SettingsFile(path, log, utcNow ?? (() => DateTime.UnixEpoch));
        var doc = file.Load();
        foreach (var p in doc.Ints) ints[p.Key] = p.Value;
        foreach (var p in doc.Texts) texts[p.Key] = p.Value;
    }

    /// <summary>The backing file; null for a store kept in memory.</summary>
    public string? Path { get; }

    /// <summary>Why this run does not write its file (not a regular file, not readable), or null.</summary>
    public string? SavesBlocked => file?.Blocked;

    /// <summary>Set by any change since the last save.</summary>
    public bool IsDirty { get; private set; }

    public int SaveCount { get; private set; }

    public IEnumerable<string> Keys => ints.Keys.Concat(texts.Keys).OrderBy(k => k, StringComparer.Ordinal);

    public bool HasKey(string key) => ints.ContainsKey(key) || texts.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") => texts.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>The stored value of either type, for dumps.</summary>
    public object? GetRaw(string key) => ints.TryGetValue(key, out var i) ? i : texts.TryGetValue(key, out var s) ? s : null;

    public void SetInt(string key, int value)
    {
        texts.Remove(key);
        ints[key] = value;
        Touch(key);
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        texts[key] = value ?? "";
        Touch(key);
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | texts.Remove(key)) Touch(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        texts.Clear();
        changed.Clear();
        clearedAll = true;
        IsDirty = true;
    }

    /// <summary>Writes the store's changes to its file (no-op in memory). Failures are logged, never thrown.</summary>
    public void Save()
    {
        SaveCount++;
        if (file == null) { IsDirty = false; return; }
        if (!file.Save(ints, texts, changed, clearedAll)) return;
        changed.Clear();
        clearedAll = false;
        IsDirty = false;
    }

    private void Touch(string key)
    {
        changed.Add(key);
        IsDirty = true;
    }
}
