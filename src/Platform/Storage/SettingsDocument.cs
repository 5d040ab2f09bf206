namespace BeautyDuel.Platform.Storage;

/// <summary>What a settings file held: its good values, the sections it had that this version does not know, and what was wrong.</summary>
internal sealed class SettingsDocument
{
    public Dictionary<string, int> Ints { get; } = new();
    public Dictionary<string, string> Texts { get; } = new();

    /// <summary>Top-level entries of a newer version, kept as their exact JSON text, in file order.</summary>
    public List<KeyValuePair<string, byte[]>> Unknown { get; } = new();

    public int Version { get; set; } = SettingsStore.FormatVersion;

    /// <summary>Values dropped, one line each.</summary>
    public List<string> Problems { get; } = new();
}
