using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// The hair stage's dye brushes, curling iron and growth drops. While one is held its tip lights
/// the side lock under it; letting go over a lock dyes it (easing to the colour), curls it
/// (straightens a curled one) or grows it long (cuts a long one back), cross-fading, and the slot's
/// outfit record keeps the lock's look for later scenes.
/// A lock shows once it is dyed: the first dye brings it in, straight, in that colour.
/// </summary>
public sealed class HairStylingTools : Component
{
    /// <summary>Where a styling tool works, from the finger (world units): the brush's bristles, the iron's barrel.</summary>
    public static readonly Vector3 TipOffset = new(-0.4f, 0.6f, 0f);

    public static readonly (string Tool, string Dye)[] Dyes = { (MakeUpTool.HairDyePink.NodeName, "#FF3FA4FF"), (MakeUpTool.HairDyeTeal.NodeName, "#1FBFB0FF") };

    public MakeUpLogic? logic;

    private readonly List<(ItemDragHandeler Tool, ItemDragHandeler.ItemPickedUpDel Up, ItemDragHandeler.ItemReleasedDel Down)> joined = new();

    protected override void Start() => StartCoroutine(JoinWhenSetUp());

    protected override void OnDisable() => Leave();

    protected override void OnDestroy() => Leave();

    private IEnumerator JoinWhenSetUp()
    {
        while (logic != null && !logic.IsSetUp) yield return null;
        if (logic == null) yield break;
        foreach (var tool in logic.allDraggableItems)
        {
            if (tool == null || tool.IsDestroyed) continue;
            string name = tool.Node.Name;
            int dye = Array.FindIndex(Dyes, d => d.Tool == name);
            if (dye >= 0) Join(tool, PickUp, () => Release(Color.Html(Dyes[dye].Dye), Change.None));
            else if (name == MakeUpTool.CurlingIron.NodeName) Join(tool, PickUp, () => Release(null, Change.Curl));
            else if (name == MakeUpTool.HairGrowth.NodeName) Join(tool, PickUp, () => Release(null, Change.Length));
        }
    }

    private void Join(ItemDragHandeler tool, ItemDragHandeler.ItemPickedUpDel up, ItemDragHandeler.ItemReleasedDel down)
    {
        tool.OnPickedUp += up;
        tool.OnReleased += down;
        joined.Add((tool, up, down));
    }

    private void Leave()
    {
        foreach (var (tool, up, down) in joined)
        {
            tool.OnPickedUp -= up;
            tool.OnReleased -= down;
        }
        joined.Clear();
        HairPiece.itemPickedUp = false;
        HairPiece.ResetCurrentHairPiece();
    }

    private void PickUp()
    {
        var girl = logic?.characterSetUp;
        if (girl == null) return;
        var record = GlobalVariables.mainCharacterDressUpData[MakeUpLogic.Slot];
        if (record.hairPieceLenght < 0)
        {
            record.hairPieceLenght = 0;
            girl.SetHairPieces(record);
        }
        HideMenuOverTheLocks();
        HairPiece.itemPickedUp = true;
        if (logic!.itemPointOfAction is { } tip)
        {
            tip.LocalPosition += TipOffset;
            if (tip.GetComponent<CircleCollider2D>() is { } circle) circle.Enabled = true;
        }
        SetLockZones(girl, true);
    }

    private enum Change { None, Curl, Length }

    private void Release(Color? dye, Change change)
    {
        var piece = HairPiece.GetCurrentHairPiece();
        HairPiece.itemPickedUp = false;
        HairPiece.ResetCurrentHairPiece();
        if (logic?.characterSetUp is { } girl) SetLockZones(girl, false);
        if (piece == null) return;
        if (piece.IsChanging) StartCoroutine(WhenStill(piece, dye, change));
        else Apply(piece, dye, change);
    }

    // Each fade holds the colour it started with, so a change made mid-fade would end in the old
    // look: it waits until the lock is still, in the order the tools were let go.
    private IEnumerator WhenStill(HairPiece piece, Color? dye, Change change)
    {
        while (piece.IsChanging) yield return null;
        if (!piece.IsDestroyed) Apply(piece, dye, change);
    }

    private static void Apply(HairPiece piece, Color? dye, Change change)
    {
        var record = GlobalVariables.mainCharacterDressUpData[MakeUpLogic.Slot];
        int side = piece.Node.SiblingIndex;
        if (side >= record.hairPieceColors.Length) return;
        bool shown = piece.Current is { ActiveInHierarchy: true };
        if (dye is { } colour)
        {
            // A first dye brings the lock in, in its colour; a dyed lock eases to the new one.
            if (shown) piece.ChangeHairColor(colour);
            else piece.InitializeHair(record.hairPieceLenghts[side], piece.GetStructure(), colour);
            record.hairPieceColors[side] = colour;
            GlobalVariables.AddXpToBuffer("HairDye");
        }
        if (change == Change.Curl && shown)
        {
            piece.ChangeHairStructure(piece.GetStructure() == 0 ? 1 : 0);
            record.hairPieceStructures[side] = piece.GetStructure();
            GlobalVariables.AddXpToBuffer("Curls");
        }
        if (change == Change.Length && shown)
        {
            // Short grows long; a long lock is trimmed back, so the drops always show a change.
            piece.ChangeHairLenght(piece.GetLenght() == 0 ? 1 : 0);
            record.hairPieceLenghts[side] = piece.GetLenght();
            GlobalVariables.AddXpToBuffer("HairGrowth");
        }
    }

    // The hair styles' menu covers the left lock: a styling tool in hand sends it away.
    private static void HideMenuOverTheLocks()
    {
        if (World.Find(HairAndMakeUpManager.NodeName)?.GetComponent<HairAndMakeUpManager>() is { currentSlideToolIndex: not -1 } hamm)
            hamm.HideSideMenu();
    }

    private static void SetLockZones(CharacterSetUp girl, bool on)
    {
        if (girl.HairPiecesHolder is not { } holder) return;
        foreach (var piece in holder.Children)
        {
            if (piece.GetComponent<HairPieceContact>() == null) piece.AddComponent<HairPieceContact>();
            if (piece.GetComponent<Collider2D>() is { } zone) zone.Enabled = on;
        }
    }
}
