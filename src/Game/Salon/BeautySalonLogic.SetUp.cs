/*
 * Prepares the salon's face tools after loading, in small steps spread over frames. The coroutine
 * run by Start gives the paint mask a clear texture, creates the working tip and two invisible
 * buttons, then finds the girl and wires her brow hairs. The tip's collider and the hairs'
 * colliders start switched off, and the pick-up handlers of the tools that need them switch them
 * on. A missing node skips its own step and lets the others run.
 */
using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

public sealed partial class BeautySalonLogic
{
    public const int FaceMaskSize = 256;
    public const int FaceMaskOrder = 24;
    public const float TipRadius = 0.1f;

    // Spread over frames so the girl's own arrival (two frames) is done before her hairs are wired.
    private IEnumerator SetUpRoutine()
    {
        yield return null;
        if (mythsHolder != null && mythsHolder.GetComponent<MythsClass>() == null) mythsHolder.AddComponent<MythsClass>();
        yield return null;
        if (paintEngineFaceMask != null)
        {
            if (paintEngineFaceMask.GetComponent<FaceMaskDisplay>() is { } display) display.sortingOrder = FaceMaskOrder;
            paintEngineFaceMask.sortingOrder = FaceMaskOrder;
            // White at alpha 0 has the same values as Clear, the colour the shower and massage
            // brushes paint with, so the mask starts in the state that washing aims for.
            paintEngineFaceMask.SetDrawingTexture(GenerateColoredTex(FaceMaskSize, FaceMaskSize, new Color(1f, 1f, 1f, 0f)));
        }
        yield return null;
        CreateWorkingTip();
        yield return null;
        removeFruitButton = CreateInvisibleButton("RemoveFruitButton", StagesPath + "/Scene4", Vector2.Zero, new Vector2(500f, 200f), RemoveFruitFromEyes, () => SoundManager.Instance?.Play_PimplesPop());
        yield return null;
        removeMythsButton = CreateInvisibleButton("RemoveMythsButton", StagesPath + "/Scene5", new Vector2(0f, -100f), new Vector2(200f, 200f), RemoveMyths, () => SoundManager.Instance?.Play_PlasterPop());
        yield return null;
        // Relies on the manager's arrival having put the girl under characterHolder by now. With
        // no child there, characterSetUp stays null and the hair wiring and hiding below do
        // nothing.
        var girl = bsm?.characterHolder is { ChildCount: > 0 } holder ? holder.GetChild(0) : null;
        characterSetUp = girl?.GetComponent<CharacterSetUp>();
        Log.Info("ima character setup " + characterSetUp);
        WireHairs(characterSetUp?.leftBrowHairsHolder);
        Log.Info("Zavrsio levu obrvu");
        yield return null;
        WireHairs(characterSetUp?.rightBrowHairsHolder);
        Log.Info("Zavrsio desnu obrvu, ce setuje work space");
        yield return null;
        Log.Info("Samo sto nije...");
        paintEngineFaceMask?.Node.Parent?.SetActive(true);
        characterSetUp?.pimplesHolder?.SetActive(false);
        characterSetUp?.mythsHolder?.SetActive(false);
        Log.Info("Setovao work space");
    }

    /// <summary>
    /// The tip hangs under instanceHolder, so its local position is an offset from that node: zero
    /// at rest, shifted by some tools while held. Being kinematic, it is moved by its parent and
    /// not by forces, and as a trigger it reports overlaps without pushing.
    /// </summary>
    private void CreateWorkingTip()
    {
        if (instanceHolder == null)
        {
            Log.Warning("Salon without an InstanceHolder: the tools have no working tip");
            return;
        }
        var tip = new Node("ItemPointOfAction", instanceHolder);
        tip.LocalPosition = Vector3.Zero;
        tip.AddComponent<Rigidbody2D>().isKinematic = true;
        var circle = tip.AddComponent<CircleCollider2D>();
        circle.radius = TipRadius;
        circle.isTrigger = true;
        circle.Enabled = false;
        TipGlint.Attach(tip, SalonArt.Shelf.World("Sparkle", 128f), SalonToolsBuilder.PictureLayer, SalonToolsBuilder.PictureOrder + 2);
        itemPointOfAction = tip;
    }

    /// <summary>
    /// The node gets a raycast target but no picture, so it takes presses unseen. The parent is
    /// searched among inactive nodes too, because a stage panel may be hidden at this moment. Both
    /// listeners run on one press, the action and its sound.
    /// </summary>
    private static Node? CreateInvisibleButton(string name, string parentPath, Vector2 position, Vector2 size, Action first, Action second)
    {
        var parent = World.Find(parentPath, includeInactive: true);
        if (parent == null)
        {
            Log.Warning($"No {parentPath} for the {name}");
            return null;
        }
        var node = new Node(name, parent);
        node.LocalScale = Vector3.One;
        var rt = node.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        node.AddComponent<RaycastTarget>();
        var button = node.AddComponent<Button>();
        button.onClick.AddListener(first);
        button.onClick.AddListener(second);
        return node;
    }

    /// <summary>
    /// Adds a collider on each call, so it must run once per brow. At unit scale a hair of radius
    /// 0.01 meets the tweezers' tip of radius 0.05 when their centres are within 0.06.
    /// </summary>
    private static void WireHairs(Node? holder)
    {
        if (holder == null) return;
        foreach (var hair in holder.Children)
        {
            if (hair.GetComponent<BrowHairsClass>() == null) hair.AddComponent<BrowHairsClass>();
            var circle = hair.AddComponent<CircleCollider2D>();
            circle.radius = 0.01f;
            circle.isTrigger = true;
            circle.Enabled = false;
        }
    }
}
