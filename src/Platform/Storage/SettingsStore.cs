using System.Text.Json;
using System.Text.Json.Nodes;

namespace BeautyDuel.Platform.Storage;

/// <summary>
/// The persistent settings store: ints and texts under text keys. Backed by a JSON file and saved
/// atomically (temporary file, flush, rename), so a crash mid-save leaves the old file. A file that
/// cannot be read is moved aside as "name.corrupt" and the store starts empty.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> texts = new();
    private readonly Action<string>? log;

    public SettingsStore(string? path = null, Action<string>? log = null)
    {
        Path = path;
        this.log = log;
        if (path != null) Load(path);
    }

    /// <summary>The backing file; null for a store kept in memory.</summary>
    public string? Path { get; }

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
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        texts[key] = value ?? "";
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        IsDirty |= ints.Remove(key) | texts.Remove(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        texts.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store to its file (no-op in memory). Failures are logged, never thrown.</summary>
    public void Save()
    {
        SaveCount++;
        if (Path == null) { IsDirty = false; return; }
        var doc = new JsonObject
        {
            ["version"] = 1,
            ["ints"] = new JsonObject(ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["texts"] = new JsonObject(texts.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        string tmp = Path + ".tmp";
        try
        {
            FileWrite.Atomic(Path, fs => JsonSerializer.Serialize(fs, doc, new JsonSerializerOptions { WriteIndented = true }), tmp, flushToDisk: true);
            IsDirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Settings not saved to {Path}: {ex.Message}");
        }
    }

    private void Load(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new JsonException("the top level is not an object");
            if (root["ints"] is JsonObject i)
                foreach (var p in i) ints[p.Key] = p.Value!.GetValue<int>();
            if (root["texts"] is JsonObject t)
                foreach (var p in t) texts[p.Key] = p.Value!.GetValue<string>();
        }
        // ArgumentException: a key written twice; UnauthorizedAccessException: a file we may not read.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or NullReferenceException
                                       or ArgumentException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            texts.Clear();
            string aside = path + ".corrupt";
            try
            {
                File.Move(path, aside, overwrite: true);
                log?.Invoke($"Settings file {path} could not be read ({ex.Message}); kept aside as {aside}, starting empty");
            }
            catch (Exception io) when (io is IOException or UnauthorizedAccessException)
            {
                log?.Invoke($"Settings file {path} could not be read ({ex.Message}) nor moved aside ({io.Message}); starting empty");
            }
        }
    }
}
