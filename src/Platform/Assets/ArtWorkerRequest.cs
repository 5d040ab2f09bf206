namespace BeautyDuel.Platform.Assets;

/// <summary>
/// One picture for an art worker: the SVG text, the pixel size (zero: its own size times
/// <see cref="Density"/>, as <see cref="SvgRasterizer.Draw"/> takes it) and the cache file to write.
/// </summary>
public readonly record struct ArtWorkerRequest(string Svg, int Width, int Height, float Density, string Path);
