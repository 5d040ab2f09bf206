/*
 * Makes a child node through UiFactory.Rect, gives it an Image with a SalonArt sprite, and turns
 * raycastTarget off so the picture doesn't catch touches meant for controls.
 */
using System.Numerics;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>UI pictures from the salon's own art.</summary>
public static class SalonUi
{
    public static Image Image(string name, Node parent, string art, Vector2 position, Vector2 size, float density = 1f, Vector2? anchor = null)
    {
        var image = UiFactory.Rect(name, parent, position, size, anchor).Node.AddComponent<Image>();
        image.sprite = SalonArt.Ui(art, density);
        image.raycastTarget = false;
        return image;
    }
}
