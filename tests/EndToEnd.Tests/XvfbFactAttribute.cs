namespace BeautyDuel.EndToEnd.Tests;

/// <summary>A test that needs a virtual display: skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (AppRunner.FindOnPath("xvfb-run") == null || AppRunner.FindOnPath("Xvfb") == null)
            Skip = "Xvfb is not installed (apt-get install xvfb xauth); windowed runs are skipped";
    }
}
