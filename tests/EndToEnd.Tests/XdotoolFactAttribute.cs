namespace BeautyDuel.EndToEnd.Tests;

/// <summary>A test that moves the real mouse in a virtual display: skipped where Xvfb or xdotool is missing.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (AppRunner.XvfbMissing is { } why) Skip = why;
        else if (AppRunner.FindOnPath("xdotool") == null) Skip = "xdotool is not installed (apt-get install xdotool); real-mouse runs are skipped";
    }
}
