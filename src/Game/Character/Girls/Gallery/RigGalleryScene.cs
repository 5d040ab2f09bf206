using BeautyDuel.Game.Content;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character.Girls.Gallery;

/// <summary>
/// "RigGallery": the three girls as each play scene sets them up, one look after another, for
/// review by eye and by screenshot (each look announces itself as arrived).
/// </summary>
public static class RigGalleryScene
{
    public const string Name = "RigGallery";

    private const string Backdrop =
        "<svg xmlns='http://www.w3.org/2000/svg' width='640' height='360' viewBox='0 0 640 360'>" +
        "<defs><linearGradient id='b' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFE4F1'/>" +
        "<stop offset='0.6' stop-color='#F3DDFF'/><stop offset='1' stop-color='#D9E8FF'/></linearGradient>" +
        "<radialGradient id='g' cx='0.5' cy='0.5' r='0.5'><stop offset='0' stop-color='#FFFFFF' stop-opacity='0.7'/>" +
        "<stop offset='1' stop-color='#FFFFFF' stop-opacity='0'/></radialGradient></defs>" +
        "<rect width='640' height='360' fill='url(#b)'/><ellipse cx='320' cy='330' rx='330' ry='50' fill='#FFFFFF' opacity='0.5'/>" +
        "<circle cx='110' cy='90' r='90' fill='url(#g)'/><circle cx='540' cy='120' r='110' fill='url(#g)'/></svg>";

    public static void Build()
    {
        GalleryStage.Build(Backdrop, "rig_gallery_backdrop");

        var holder = new Node("CharacterHolder");
        var director = holder.AddComponent<RigGalleryDirector>();
        director.holder = holder;
    }
}
