using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit;

/// <summary>
/// Flat bands in a backdrop's own edge colours, laid round it outside its rectangle, so a window
/// of any shape that shows past the art still sees the room continue instead of black. They sit
/// wholly outside the art, so at the art's own shape they cost no drawing.
/// </summary>
public static class BleedBands
{
    private const float Reach = 4000f;

    public static void Around(Node parent, Vector2 artSize, Color top, Color bottom, Color left, Color right)
    {
        float hw = artSize.X / 2f, hh = artSize.Y / 2f;
        Band(parent, "BleedTop", new Vector2(0f, hh + Reach / 2f), new Vector2(artSize.X + 2f * Reach, Reach), top);
        Band(parent, "BleedBottom", new Vector2(0f, -hh - Reach / 2f), new Vector2(artSize.X + 2f * Reach, Reach), bottom);
        Band(parent, "BleedLeft", new Vector2(-hw - Reach / 2f, 0f), new Vector2(Reach, artSize.Y), left);
        Band(parent, "BleedRight", new Vector2(hw + Reach / 2f, 0f), new Vector2(Reach, artSize.Y), right);
    }

    private static void Band(Node parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var image = UiFactory.Rect(name, parent, at, size).Node.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
    }
}
