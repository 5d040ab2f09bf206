using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Assets;

/// <summary>A headless engine, a private art-cache folder and a small picture with known pixels.</summary>
public abstract class SvgArtFixture : IDisposable
{
    // 40×20: the top half red, the bottom-left quarter blue, the bottom-right quarter see-through.
    protected const string Flag =
        "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20' viewBox='0 0 40 20'>" +
        "<rect x='0' y='0' width='40' height='10' fill='#ff0000'/>" +
        "<rect x='0' y='10' width='20' height='10' fill='#0000ff'/></svg>";

    protected readonly DirectoryInfo cache = Directory.CreateTempSubdirectory("bd-art-");
    protected readonly HeadlessRunner runner = new();

    public void Dispose()
    {
        runner.Dispose();
        cache.Delete(true);
        GC.SuppressFinalize(this);
    }
}
