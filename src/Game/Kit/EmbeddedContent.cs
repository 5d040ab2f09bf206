namespace BeautyDuel.Game.Kit;

/// <summary>Reads the game's embedded content files (SVG art, voices) by logical name.</summary>
public static class EmbeddedContent
{
    /// <summary>The file as text, or null when the game carries no such file.</summary>
    public static string? ReadText(string logicalName)
    {
        using var stream = typeof(EmbeddedContent).Assembly.GetManifestResourceStream(logicalName);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The file's bytes, or null when the game carries no such file.</summary>
    public static byte[]? ReadBytes(string logicalName)
    {
        using var stream = typeof(EmbeddedContent).Assembly.GetManifestResourceStream(logicalName);
        if (stream == null) return null;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
