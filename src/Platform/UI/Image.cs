using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// A sprite (or a flat colour without one) over its rectangle, optionally filled only in part:
/// horizontally, vertically or as a clockwise sweep from the top.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmountValue = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    public int fillOrigin;
    public bool fillClockwise = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle, placed by the pivot.</summary>
    public bool preserveAspect;

    /// <summary>Fraction drawn when <see cref="type"/> is <see cref="ImageType.Filled"/>, 0 to 1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>
    /// Sizes the rectangle to the sprite (at 100 pixels per unit, one canvas unit per pixel), from
    /// its world size, so art drawn at another density keeps its native size.
    /// </summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = sprite.WorldSize * 100f;
    }

    protected internal override void Emit(DrawList list)
    {
        var tint = drawColor;
        if (tint.a <= 0f) return;
        var rt = rectTransform;
        var r = rt.rect;
        if (preserveAspect && sprite != null) r = FitAspect(r, sprite.WorldSize, rt.pivot);
        var uv = UvRect();
        var m = Node.WorldMatrix;
        var tex = sprite?.Texture;
        if (type == ImageType.Simple || fillAmountValue >= 1f)
        {
            Quad(list, tex, m, r, uv, tint);
            return;
        }
        if (fillAmountValue <= 0f) return;
        float t = fillAmountValue;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                bool fromRight = fillOrigin == 1;
                var part = fromRight ? new Rect(r.xMax - r.width * t, r.y, r.width * t, r.height) : new Rect(r.x, r.y, r.width * t, r.height);
                var partUv = fromRight ? new Rect(uv.xMax - uv.width * t, uv.y, uv.width * t, uv.height) : new Rect(uv.x, uv.y, uv.width * t, uv.height);
                Quad(list, tex, m, part, partUv, tint);
                break;
            }
            case FillMethod.Vertical:
            {
                bool fromTop = fillOrigin == 1;
                var part = fromTop ? new Rect(r.x, r.yMax - r.height * t, r.width, r.height * t) : new Rect(r.x, r.y, r.width, r.height * t);
                var partUv = fromTop ? new Rect(uv.x, uv.yMax - uv.height * t, uv.width, uv.height * t) : new Rect(uv.x, uv.y, uv.width, uv.height * t);
                Quad(list, tex, m, part, partUv, tint);
                break;
            }
            default:
                RadialFill.Emit(list, tex, m, r, uv, tint, t, fillOrigin, fillClockwise, Node);
                break;
        }
    }

    private Rect UvRect()
    {
        if (sprite == null) return new Rect(0, 0, 1, 1);
        var tex = sprite.Texture;
        var s = sprite.Rect;
        return new Rect(s.x / tex.Width, s.y / tex.Height, s.width / tex.Width, s.height / tex.Height);
    }

    private void Quad(DrawList list, Texture2D? tex, in Matrix4x4 m, Rect r, Rect uv, Color tint) =>
        list.AddQuad(tex, ToScreen(m, r.xMin, r.yMin), ToScreen(m, r.xMax, r.yMin), ToScreen(m, r.xMax, r.yMax), ToScreen(m, r.xMin, r.yMax), uv, tint, Node);

    private static Rect FitAspect(Rect r, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || r.width <= 0 || r.height <= 0) return r;
        float spriteRatio = spriteSize.X / spriteSize.Y;
        float rectRatio = r.width / r.height;
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }
}
