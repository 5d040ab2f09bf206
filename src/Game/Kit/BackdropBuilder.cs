using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit;

/// <summary>
/// A room's backdrop for any window shape: its picture keeps the 1920×1080 reference rectangle at
/// the centre (never stretched), and bleed bands run from there to the canvas edges, so a wide or
/// tall window shows more of the room instead of black or a squashed picture.
/// </summary>
public static class BackdropBuilder
{
    public static readonly Vector2 Reference = new(1920f, 1080f);

    /// <summary>The room's picture at the reference size, centred.</summary>
    public static Image Picture(string name, Node parent, Sprite? sprite)
    {
        var image = UiFactory.Rect(name, parent, Vector2.Zero, Reference).Node.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A band across the whole canvas width, from canvas height <paramref name="fromY"/> up to
    /// <paramref name="toY"/> (units from the centre; null runs to the canvas's bottom / top edge).
    /// Bleed art is drawn so that stretching it along the band does not show.
    /// </summary>
    public static Image Band(string name, Node parent, Sprite? sprite, float? fromY, float? toY)
    {
        var node = new Node(name, parent);
        var rt = node.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0f, fromY == null ? 0f : 0.5f);
        rt.anchorMax = new Vector2(1f, toY == null ? 1f : 0.5f);
        rt.offsetMin = new Vector2(0f, fromY ?? 0f);
        rt.offsetMax = new Vector2(0f, toY ?? 0f);
        var image = node.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A picture kept covering its parent at any window shape (see <see cref="CoverParent"/>).</summary>
    public static Image Cover(string name, Node parent, Sprite? sprite)
    {
        var image = Picture(name, parent, sprite);
        image.Node.AddComponent<CoverParent>();
        return image;
    }
}
