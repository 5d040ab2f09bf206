namespace BeautyDuel.EndToEnd.Tests;

/// <summary>A table of cases that needs a virtual display: skipped, with the reason, where Xvfb is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (AppRunner.XvfbMissing is { } why) Skip = why;
    }
}
