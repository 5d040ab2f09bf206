using System.Numerics;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>Draws a list as built and as finished, asserts every pixel is the same, and gives both fills.</summary>
internal static class FinishedListCheck
{
    public static (double Before, double After) SamePixels(Func<DrawList> build, int w, int h)
    {
        var plain = build();
        var finished = build();
        finished.Finish(w, h);
        var before = SoftRaster.Draw(plain, w, h, inkUpload: false);
        var after = SoftRaster.Draw(finished, w, h, inkUpload: true);
        for (int i = 0; i < before.Length; i++)
            Assert.True(Vector4.Distance(before[i], after[i]) < 1e-3f, $"pixel {i % w},{i / w}: {before[i]} then {after[i]}");
        return (Overdraw.Of(plain, w, h), Overdraw.Of(finished, w, h));
    }
}
