using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit;

/// <summary>
/// Keeps a centred picture of one shape covering its parent of any shape, scaled evenly (the
/// parts that do not fit are cut at the sides or top and bottom). For backdrops that have no
/// world art to line up with.
/// </summary>
public sealed class CoverParent : Component
{
    /// <summary>The picture's own size (its shape is kept).</summary>
    public Vector2 size = BackdropBuilder.Reference;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var rt = GetComponent<RectTransform>();
        var parent = rt?.parentRectTransform;
        if (rt == null || parent == null || size.X <= 0 || size.Y <= 0) return;
        var area = parent.rect;
        float k = MathF.Max(area.width / size.X, area.height / size.Y);
        var want = size * k;
        if (Vector2.DistanceSquared(rt.sizeDelta, want) > 0.01f) rt.sizeDelta = want;
    }
}
