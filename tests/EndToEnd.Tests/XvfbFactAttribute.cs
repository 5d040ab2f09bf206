namespace BeautyDuel.EndToEnd.Tests;

/// <summary>A test that needs a virtual display: skipped, with the reason, where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (AppRunner.XvfbMissing is { } why) Skip = why;
    }
}
