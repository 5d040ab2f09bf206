using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.Kit;

/// <summary>What every review gallery stands on: the main camera and a 640×360 backdrop filling the view behind it.</summary>
public static class GalleryStage
{
    // The backdrop's 640 units span the camera's 17.8 world units of width.
    private const float BackdropPixelsPerWorld = 640f / 17.8f;

    public static void Build(string backdropSvg, string backdropKey)
    {
        var camera = new Node("Main Camera");
        camera.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var backdrop = new Node("Backdrop");
        var r = backdrop.AddComponent<SpriteRenderer>();
        r.sprite = Engine.Require().Service<SvgArt>().Sprite(backdropSvg, backdropKey, 1f, null, BackdropPixelsPerWorld);
        r.sortingLayerName = "Background";
        backdrop.LocalPosition = new Vector3(0, 0, 5);
    }
}
