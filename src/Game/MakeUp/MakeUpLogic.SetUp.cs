/*
 * Prepares the studio over several frames before the player's tools take effect. SetUpRoutine
 * finds the girl and the paint surfaces, adds contact zones, creates the working tip, loads the
 * slot's saved pictures onto the surfaces, and only then runs the first stage and joins buttons
 * and tools. The order matters: later steps read fields that FindTargets fills, and the brushes
 * are set on surfaces that already have their textures. Missing nodes are mostly logged or
 * skipped, so the rest of the set-up still goes on.
 */
using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

public sealed partial class MakeUpLogic
{
    /// <summary>
    /// Sorting order given to the six paint surfaces alike.
    /// </summary>
    public const int SurfaceOrder = 13;
    /// <summary>
    /// Side in pixels of a blank surface and of the tinted brush patterns.
    /// </summary>
    public const int BlankSize = 128;
    /// <summary>
    /// Normal radius of the working tip; releasing a tool returns to it after the lipstick has
    /// narrowed it.
    /// </summary>
    public const float TipRadius = 0.1f;

    /// <summary>
    /// Subscriptions made by Add, kept so that LeaveTools can undo them.
    /// </summary>
    private readonly List<(ItemDragHandeler Tool, ItemDragHandeler.ItemPickedUpDel? Up, ItemDragHandeler.ItemReleasedDel? Down)> joined = new();

    /// <summary>The slot being made up.</summary>
    public static int Slot => Math.Clamp(GlobalVariables.currentPlayerIndex, 0, 1);

    /// <summary>
    /// Looked up anew on each read, so it follows a change of the current player.
    /// </summary>
    public static CharacterMakeUpData Record => GlobalVariables.mainCharacterMakeUpData[Slot];

    /// <summary>True once the tools are joined (the fifth frame): tools dragged earlier do nothing.</summary>
    public bool IsSetUp { get; private set; }

    // One step at the end of each of five frames, so the girl's own arrival is done when she is read.
    private IEnumerator SetUpRoutine()
    {
        var endOfFrame = new WaitForEndOfFrame();
        yield return endOfFrame;
        // Must come first, because the steps below work on the nodes and surfaces it stores in the
        // fields.
        FindTargets();
        yield return endOfFrame;
        if (characterSetUp?.shimmersHolder is { } shimmers)
            foreach (var spot in shimmers.Children)
            {
                AddZone(spot);
                UnscaleLitEffect(spot);
            }
        yield return endOfFrame;
        if (lipstickHolder != null)
            for (int i = 0; i < 2 && i < lipstickHolder.ChildCount; i++) AddZone(lipstickHolder.GetChild(i));
        CreateWorkingTip();
        // Make-up saved earlier for this slot becomes the starting picture of its surface, so
        // painting carries on from it.
        var record = Record;
        SetUpPaintForSurface(leftEyeShadowPaint, TextureUtils.SpriteToTexture(record.leftEyeShadowSprite), SurfaceOrder);
        SetUpPaintForSurface(rightEyeShadowPaint, TextureUtils.SpriteToTexture(record.rightEyeShadowSprite), SurfaceOrder);
        SetUpPaintForSurface(leftEyeLinerPaint, TextureUtils.SpriteToTexture(record.leftEyeLinerSprite), SurfaceOrder);
        SetUpPaintForSurface(rightEyeLinerPaint, TextureUtils.SpriteToTexture(record.rightEyeLinerSprite), SurfaceOrder);
        SetUpPaintForSurface(leftBlushPaint, TextureUtils.SpriteToTexture(record.leftBlushSprite), SurfaceOrder);
        SetUpPaintForSurface(rightBlushPaint, TextureUtils.SpriteToTexture(record.rightBlushSprite), SurfaceOrder);
        yield return endOfFrame;
        if (characterSetUp != null) CharacterSetUp.CompleteMakeUpData(Record, characterSetUp);
        yield return endOfFrame;
        // Runs the current stage once by hand. It needs the surfaces ready, and it comes before
        // JoinTools subscribes it to the stage events.
        OnStageArrived();
        ConnectButtons();
        JoinTools();
        IsSetUp = true;
        // Set-up is already complete at this point, so a tool release that stops the coroutines
        // during this second loses only the greeting.
        yield return new WaitForSeconds(1f);
        PlaySentence("TimeToEnhanceNaturalBeauty");
    }

    /// <summary>Readies a surface: its order, its starting picture (a blank one when none), drawing off.</summary>
    public void SetUpPaintForSurface(TouchPaint? surface, Texture2D? texture, int orderInLayer)
    {
        if (surface == null) return;
        surface.sortingOrder = orderInLayer;
        // The blank picture is white with alpha 0, so it shows nothing until a brush paints on it.
        surface.SetDrawingTexture(texture ?? TextureUtils.ColorFill(BlankSize, BlankSize, new Color(1f, 1f, 1f, 0f)));
        // Drawing stays off until a tool's pick-up handler turns it on.
        surface.drawEnabled = false;
    }

    private void FindTargets()
    {
        // The girl is the first child of the holder. Without her characterSetUp stays null, and
        // the later steps skip what depends on her.
        var girl = World.Find("CharacterHolder") is { ChildCount: > 0 } holder ? holder.GetChild(0) : null;
        characterSetUp = girl?.GetComponent<CharacterSetUp>();
        if (characterSetUp == null) Log.Warning("No girl in the studio's CharacterHolder: nothing to make up");
        var liners = characterSetUp?.eyeOutlines?.eyeLiner;
        // The first eyeliner texture serves as the base of the liner pattern; with none the field
        // is null.
        eyeLinerPatternBaseTex = liners is { Length: > 0 } ? liners[0] : null;
        leftEyeShadowPaint = Surface("LeftEyeShadow");
        rightEyeShadowPaint = Surface("RightEyeShadow");
        leftEyeLinerPaint = Surface("LeftEyeLiner");
        rightEyeLinerPaint = Surface("RightEyeLiner");
        leftBlushPaint = Surface("LeftBlush");
        rightBlushPaint = Surface("RightBlush");
        // Inactive nodes are searched as well, so a target that is hidden at this moment is still
        // found.
        lipstickHolder = World.Find(TargetsPath + "/Lipstick", includeInactive: true);
        itemLipstickColorImage = World.Find(LipstickImagePath, includeInactive: true)?.GetComponent<Image>();
        mascaraParticlesHolder = World.Find(TargetsPath + "/MascaraParticlesHolder", includeInactive: true);
        if (World.Find(TargetsPath, includeInactive: true)?.GetComponent<FollowFace>() is { } follow)
            follow.target = characterSetUp?.leftEyeHolder?.Parent;
    }

    private static TouchPaint? Surface(string name)
    {
        var surface = World.Find(TargetsPath + "/" + name, includeInactive: true)?.GetComponent<TouchPaint>();
        if (surface == null) Log.Warning($"No paint surface {TargetsPath}/{name} in the studio");
        return surface;
    }

    // The set-up sized each lit shimmer for the studio's zoom; our sparkles also take the girl's
    // own scale (the zoom again), so that part is taken back out to keep them sized to her face.
    private void UnscaleLitEffect(Node spot)
    {
        float rig = characterSetUp?.Node.LocalScale.X ?? 1f;
        // A spot without children has nothing to rescale, and a scale of zero or less is refused
        // before the division.
        if (spot.ChildCount == 0 || rig <= 0f) return;
        var lit = spot.GetChild(0);
        // At a rig scale of 2, a child scale of 1 becomes 0.5, and the girl's own 2 brings it back
        // to 1. The division changes the stored scale, so it must run once per spot.
        lit.LocalScale /= rig;
    }

    private static void AddZone(Node zone)
    {
        // The check keeps a zone that already has the helper from getting a second one.
        if (zone.GetComponent<ColliderHelperClass>() == null) zone.AddComponent<ColliderHelperClass>();
    }

    private void CreateWorkingTip()
    {
        if (instanceHolder == null)
        {
            Log.Warning("Studio without an InstanceHolder: the tools have no working tip");
            return;
        }
        var tip = new Node("ItemPointOfAction", instanceHolder);
        tip.LocalPosition = Vector3.Zero;
        // Kinematic, because the tip is placed by code through its local position and not by
        // forces.
        tip.AddComponent<Rigidbody2D>().isKinematic = true;
        var circle = tip.AddComponent<CircleCollider2D>();
        circle.radius = TipRadius;
        circle.isTrigger = true;
        // The collider starts disabled, so the tip touches no zone until a tool is picked up.
        circle.Enabled = false;
        itemPointOfAction = tip;
    }
}
