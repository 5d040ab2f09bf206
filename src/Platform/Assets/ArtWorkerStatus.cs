namespace BeautyDuel.Platform.Assets;

/// <summary>What an art worker did with one request.</summary>
public enum ArtWorkerStatus : byte
{
    /// <summary>The picture was drawn and its cache file written.</summary>
    Drawn = 0,

    /// <summary>The SVG text could not be drawn; the reply's error says why.</summary>
    BadSvg = 1,

    /// <summary>The picture was drawn but its file could not be written; the reply's error says why.</summary>
    NotWritten = 2,
}
