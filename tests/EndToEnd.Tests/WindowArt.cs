using BeautyDuel.Platform.Assets;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>Small pictures for the window tests, every pixel given by a function of its place.</summary>
internal static class WindowArt
{
    public static Texture2D Painted(int w, int h, Func<int, int, Color> pixel)
    {
        var t = new Texture2D(w, h);
        Fill(t, pixel);
        t.Apply();
        return t;
    }

    public static void Fill(Texture2D target, Func<int, int, Color> pixel)
    {
        for (int y = 0; y < target.Height; y++)
            for (int x = 0; x < target.Width; x++) target.SetPixel(x, y, pixel(x, y));
    }
}
