using BeautyDuel.Game.Content;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// "WardrobeGallery": a contact sheet of the wardrobe for review: every catalog's list pictures,
/// page by page, then the six default outfits on the girls. Each page announces itself as arrived.
/// </summary>
public static class WardrobeGalleryScene
{
    public const string Name = "WardrobeGallery";

    private const string Backdrop =
        "<svg xmlns='http://www.w3.org/2000/svg' width='640' height='360' viewBox='0 0 640 360'>" +
        "<defs><linearGradient id='b' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFF0F7'/>" +
        "<stop offset='0.6' stop-color='#F6E8FF'/><stop offset='1' stop-color='#E4EEFF'/></linearGradient></defs>" +
        "<rect width='640' height='360' fill='url(#b)'/><ellipse cx='320' cy='335' rx='330' ry='45' fill='#FFFFFF' opacity='0.55'/></svg>";

    public static void Build()
    {
        GalleryStage.Build(Backdrop, "wardrobe_gallery_backdrop");

        var holder = new Node("PageHolder");
        holder.AddComponent<WardrobeGalleryDirector>().holder = holder;
    }
}
