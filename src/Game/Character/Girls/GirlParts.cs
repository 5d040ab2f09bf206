using System.Numerics;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>Small building steps shared by the girls' builders.</summary>
internal static class GirlParts
{
    /// <summary>Pixels per world unit: face details are seen at the salon's 3.5× zoom, legs only at full body.</summary>
    public const float FaceDensity = 360f;
    public const float HeadDensity = 280f;
    public const float HairDensity = 170f;
    public const float BodyDensity = 140f;
    public const float LegDensity = 100f;

    public static SpriteRenderer AddSprite(Node parent, string name, Sprite? sprite, int order, Color? color = null, bool flip = false, bool active = true)
    {
        var node = new Node(name, parent);
        var r = node.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = RigMesh.Layer;
        r.sortingOrder = order;
        r.color = color ?? Color.white;
        r.flipX = flip;
        node.SetActive(active);
        return r;
    }

    /// <summary>
    /// Places a direct child of the face-sprite frame at a point of the art frame; the frame is
    /// turned a quarter (its x up the head), so its children turn back to stand upright.
    /// </summary>
    public static void PlaceOnFace(Node node, Vector2 svg)
    {
        var d = RigArt.World(svg.X, svg.Y) - RigArt.World(GirlFaceLayout.FaceOrigin.X, GirlFaceLayout.FaceOrigin.Y);
        node.LocalPosition = new Vector3(d.Y, -d.X, 0f);
        node.LocalEulerAngles = new Vector3(0, 0, -90f);
    }

    /// <summary>A point of the art frame relative to another, in world units (for nodes under an upright holder).</summary>
    public static Vector3 Offset(Vector2 svg, Vector2 origin) =>
        RigArt.World(svg.X, svg.Y) - RigArt.World(origin.X, origin.Y);
}
