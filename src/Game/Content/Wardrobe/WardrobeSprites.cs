using System.Globalization;
using System.Numerics;
using System.Text;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// Sprites of wardrobe drawings. They are lazy: a sprite knows its size and pivot at once, but its
/// picture is drawn (or read from the art cache) only when something first uses its pixels, so
/// loading a catalog of hundreds of items costs next to nothing.
/// </summary>
public static class WardrobeSprites
{
    public const int ThumbnailSize = 128;

    /// <summary>A piece pivoted at its bone's joint, so drawn at the bone it lands where it was drawn.</summary>
    public static Sprite? OnBone(string? svg, ArtPiece piece, string name)
    {
        if (svg == null || SvgViewBox.Read(svg) is not { } box)
        {
            if (svg != null) Log.Warning($"Wardrobe art {piece.File} has no viewBox; skipped");
            return null;
        }
        if (piece.Mirror) (svg, box) = WardrobeArt.Mirror(svg, box);
        var bone = GirlSkeleton.Joint(piece.Bone);
        var pivot = new Vector2((bone.X - box.X) / box.W, 1f - (bone.Y - box.Y) / box.H);
        return Lazy(svg, box, piece.PixelsPerWorld, pivot, name);
    }

    /// <summary>A drawing whose point (0, 0) is where it hangs (accessories), at <paramref name="pixelsPerWorld"/>.</summary>
    public static Sprite? Anchored(string? svg, float pixelsPerWorld, string name)
    {
        if (svg == null || SvgViewBox.Read(svg) is not { } box) return null;
        var pivot = new Vector2(-box.X / box.W, 1f + box.Y / box.H);
        return Lazy(svg, box, pixelsPerWorld, pivot, name);
    }

    /// <summary>
    /// A square list picture of drawings laid over each other in their shared frame (mirrored
    /// ones flipped), fitted with a small margin; null when none could be read.
    /// </summary>
    public static Sprite? Thumbnail(IEnumerable<(string? Svg, bool Mirror)> layers, string name)
    {
        var defs = new List<string>();
        var bodies = new StringBuilder();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (raw, mirror) in layers)
        {
            if (raw == null || SvgViewBox.Read(raw) is not { } box) continue;
            var svg = raw;
            if (mirror) (svg, box) = WardrobeArt.Mirror(svg, box);
            var (d, body) = WardrobeArt.Inner(svg);
            if (!defs.Contains(d)) defs.Add(d);
            bodies.Append(body);
            x0 = MathF.Min(x0, box.X);
            y0 = MathF.Min(y0, box.Y);
            x1 = MathF.Max(x1, box.X + box.W);
            y1 = MathF.Max(y1, box.Y + box.H);
        }
        if (x0 > x1) return null;
        float side = MathF.Max(x1 - x0, y1 - y0) * 1.08f;
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f;
        string vb = string.Create(CultureInfo.InvariantCulture, $"{cx - side / 2f:0.##} {cy - side / 2f:0.##} {side:0.##} {side:0.##}");
        string text = $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{vb}\" width=\"{ThumbnailSize}\" height=\"{ThumbnailSize}\"><defs>{string.Concat(defs)}</defs>{bodies}</svg>";
        return Engine.Require().Service<SvgArt>().LazySprite(text, name, ThumbnailSize, ThumbnailSize, new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite Lazy(string svg, (float X, float Y, float W, float H) box, float pixelsPerWorld, Vector2 pivot, string name)
    {
        float density = pixelsPerWorld / 100f;
        int w = Math.Max(1, (int)MathF.Ceiling(box.W * density));
        int h = Math.Max(1, (int)MathF.Ceiling(box.H * density));
        return Engine.Require().Service<SvgArt>().LazySprite(svg, name, w, h, pivot, pixelsPerWorld);
    }
}
