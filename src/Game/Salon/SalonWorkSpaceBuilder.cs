using System.Numerics;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// The salon's work space over the girl's face (hidden until the treatment logic has set it up):
/// the face mask the creams paint on, the face's contact zone, the blackheads patch with its
/// strip and sparkles, and the two fruit slices for the eyes.
/// </summary>
public static class SalonWorkSpaceBuilder
{
    public const string Layer = "Character";

    public static Node Build(BeautySalonLogic logic)
    {
        var space = new Node("WorkSpace");
        space.LocalPosition = new Vector3(0f, SalonLayout.EyesY, 0f);

        var mask = new Node("FaceMask", space);
        mask.LocalPosition = new Vector3(SalonLayout.MaskCentre, 0f);
        var quad = mask.AddComponent<MeshCollider>();
        quad.size = SalonLayout.MaskSize;
        var display = mask.AddComponent<FaceMaskDisplay>();
        display.chinTaper = 0.42f;
        var paint = mask.AddComponent<TouchPaint>();
        paint.sortingLayerName = Layer;
        // The mask is stretched a few screen pixels to a texel: soft rims keep cream from painting in steps.
        paint.brushSoftness = SalonLayout.BrushRim;
        logic.paintEngineFaceMask = paint;

        var zone = new Node("FaceContactZone", space);
        zone.LocalPosition = new Vector3(0f, -0.4f, 0f);
        var box = zone.AddComponent<BoxCollider2D>();
        box.size = new Vector2(8.4f, 7.4f);
        box.isTrigger = true;
        zone.AddComponent<PlaySoundOnColliderEnter>();

        logic.mythsHolder = Blackheads(space);
        logic.fruitLeftEye = Fruit(space, "FruitLeftEye", -SalonLayout.EyeX);
        logic.fruitRightEye = Fruit(space, "FruitRightEye", SalonLayout.EyeX);
        logic.fruitsForEyes = FruitPictures(SalonSideMenuBuilder.Fruits, f => SalonArt.Shelf.World(f, 160f));
        space.SetActive(false);
        return space;
    }

    /// <summary>
    /// One picture per fruit button, in button order: a fruit is found by its button's position, so
    /// a missing picture keeps its slot (logged; that fruit draws nothing) instead of shifting the rest.
    /// </summary>
    public static Sprite?[] FruitPictures(IReadOnlyList<string> fruits, Func<string, Sprite?> draw)
    {
        var pictures = new Sprite?[fruits.Count];
        for (int i = 0; i < fruits.Count; i++)
        {
            pictures[i] = draw(fruits[i]);
            if (pictures[i] == null) Log.Warning($"Salon: no picture for the fruit {fruits[i]} (button {i}); it will draw nothing");
        }
        return pictures;
    }

    private static Node Blackheads(Node space)
    {
        var patch = new Node("Blackheads", space);
        patch.LocalPosition = new Vector3(0f, -SalonLayout.NoseBelowEyes, 0f);
        var sr = patch.AddComponent<SpriteRenderer>();
        sr.sprite = SalonArt.Shelf.World("BlackheadsPatch", 200f);
        sr.sortingLayerName = Layer;
        sr.sortingOrder = GirlOrder.Earrings;
        var box = patch.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.4f, 0.8f);
        box.isTrigger = true;
        box.Enabled = false;

        var strip = new Node("NoseStripOnNose", patch);
        var stripRenderer = strip.AddComponent<SpriteRenderer>();
        stripRenderer.sprite = SalonArt.Shelf.World("NoseStripOnNose", 200f);
        stripRenderer.sortingLayerName = Layer;
        stripRenderer.sortingOrder = GirlOrder.Tiara;
        strip.LocalScale = new Vector3(1.05f, 1.05f, 1f);
        strip.SetActive(false);
        SalonEffects.Burst(patch, "BlackheadsSparkles", Layer, GirlOrder.Sparkles, 18, 0.5f).Node.SetActive(false);
        return patch;
    }

    private static SpriteRenderer Fruit(Node space, string name, float x)
    {
        var node = new Node(name, space);
        node.LocalPosition = new Vector3(x, 0.05f, 0f);
        var sr = node.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = Layer;
        sr.sortingOrder = GirlOrder.Sparkles - 2;
        sr.Enabled = false;
        SalonEffects.Burst(node, "FruitSparkles", Layer, GirlOrder.Sparkles, 14, 0.8f).Node.SetActive(false);
        return sr;
    }
}
