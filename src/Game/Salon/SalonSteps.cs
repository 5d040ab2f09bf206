using System.Numerics;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// Says when a salon stage's work is visibly done and cheers it once: a cream spread on the face
/// and washed off again (stages 1–3), fruit on the eyes (4), the blackheads off with the strip (5),
/// every stray brow hair plucked or the green mask put on and rinsed (6). It also tells the idle
/// hint what comes next: the tool still to use, else the arrow. It only watches; nothing waits on it.
/// </summary>
public sealed class SalonSteps : Component
{
    public const string StepPrefix = "BeautySalon/";

    public BeautySalonManager? bsm;
    public BeautySalonLogic? logic;
    public StepCheer? cheer;
    public Node? arrow;
    public Node? face;

    /// <summary>Stages whose cream (or mask) is on the face now, waiting to be washed off.</summary>
    private readonly HashSet<int> creamOn = new();
    private readonly List<(ItemDragHandeler Tool, ItemDragHandeler.ItemPickedUpDel Up, ItemDragHandeler.ItemReleasedDel Down)> joined = new();
    private SalonTool? held;
    private int heldStage;
    private bool touchedFace;

    public static string StepKey(int stage) => StepPrefix + stage;

    protected override void Start()
    {
        foreach (var tool in World.FindObjectsOfType<ItemDragHandeler>())
        {
            var kind = Array.Find(AllTools, t => t.NodeName == tool.Node.Name);
            if (kind == null) continue;
            ItemDragHandeler.ItemPickedUpDel up = () => PickedUp(kind);
            ItemDragHandeler.ItemReleasedDel down = Released;
            tool.OnPickedUp += up;
            tool.OnReleased += down;
            joined.Add((tool, up, down));
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (tool, up, down) in joined)
        {
            tool.OnPickedUp -= up;
            tool.OnReleased -= down;
        }
        joined.Clear();
    }

    protected override void Update()
    {
        if (held != null && !touchedFace && logic?.itemPointOfAction is { } tip && OverFace(tip.Position)) touchedFace = true;
        if (logic?.fruitLeftEye is { Enabled: true }) Done(SalonTool.FruitStage);
        if (logic?.mythsHolder?.GetComponent<MythsClass>() is { removed: true }) Done(BlackheadsStage);
        if (HairsLeft() == 0) Done(Stages - 1);
    }

    /// <summary>What the idle hint points at now: the tool this stage still needs, else the arrow.</summary>
    public Node? NextHint()
    {
        if (bsm == null) return arrow;
        int stage = bsm.currentNubOfScene;
        if (cheer != null && cheer.HasCheered(StepKey(stage))) return arrow;
        var tools = stage < SalonTool.Stages.Length ? SalonTool.Stages[stage] : Array.Empty<SalonTool>();
        if (stage == SalonTool.FruitStage) return FruitHint();
        if (stage == BlackheadsStage)
            return logic?.mythsHolder?.GetComponent<MythsClass>() is { StripOnNose: true } ? logic.removeMythsButton ?? arrow : Tool(stage, SalonTool.NoseStrips);
        if (stage == Stages - 1) return HairsLeft() != 0 ? Tool(stage, SalonTool.Tweezers) : arrow;
        if (tools.Length < 2) return arrow;
        return creamOn.Contains(stage) ? Tool(stage, tools[1]) : Tool(stage, tools[0]);
    }

    private static readonly SalonTool[] AllTools =
    {
        SalonTool.FacialWash, SalonTool.FacialScrub, SalonTool.MassageCream, SalonTool.GreenMask,
        SalonTool.Shower, SalonTool.MassageMachine, SalonTool.NoseStrips, SalonTool.Tweezers,
    };

    private const int BlackheadsStage = 4;

    private static int Stages => SalonTool.Stages.Length;

    private static bool IsCream(SalonTool t) =>
        t == SalonTool.FacialWash || t == SalonTool.FacialScrub || t == SalonTool.MassageCream || t == SalonTool.GreenMask;

    private static bool IsWasher(SalonTool t) => t == SalonTool.Shower || t == SalonTool.MassageMachine;

    private void PickedUp(SalonTool tool)
    {
        held = tool;
        heldStage = bsm?.currentNubOfScene ?? 0;
        touchedFace = false;
    }

    private void Released()
    {
        var tool = held;
        held = null;
        if (tool == null || !touchedFace) return;
        if (IsCream(tool)) creamOn.Add(heldStage);
        else if (IsWasher(tool) && creamOn.Remove(heldStage)) Done(heldStage);
    }

    private void Done(int stage)
    {
        if (cheer == null || cheer.HasCheered(StepKey(stage))) return;
        var dots = bsm?.ToolsHolder?.FindChild("StageDots");
        var dot = dots != null && stage < dots.ChildCount ? dots.GetChild(stage) : dots;
        cheer.Cheer(StepKey(stage), face, dot);
    }

    private bool OverFace(Vector3 world)
    {
        if (face == null) return false;
        var d = world - face.Position;
        return MathF.Abs(d.X) <= SalonLayout.MaskSize.X / 2f && MathF.Abs(d.Y) <= SalonLayout.MaskSize.Y / 2f;
    }

    /// <summary>Stray brow hairs still to pluck; -1 before the treatment logic has wired them.</summary>
    private int HairsLeft()
    {
        int wired = 0, left = 0;
        foreach (var holder in new[] { logic?.characterSetUp?.leftBrowHairsHolder, logic?.characterSetUp?.rightBrowHairsHolder })
            if (holder != null)
                foreach (var hair in holder.Children)
                    if (hair.GetComponent<BrowHairsClass>() is { } h)
                    {
                        wired++;
                        if (!h.plucked) left++;
                    }
        return wired == 0 ? -1 : left;
    }

    private Node? FruitHint()
    {
        var fruits = bsm?.SlideToolTransform is { ChildCount: > 0 } slide ? slide.GetChild(0) : null;
        if (fruits is { ActiveInHierarchy: true } && fruits.ChildCount > 0 && fruits.GetChild(0).ChildCount > 0)
            return fruits.GetChild(0).GetChild(0).FindChild("FruitButton");
        return World.Find(BeautySalonLogic.StagesPath + "/Scene" + (SalonTool.FruitStage + 1) + "/ButtonFruits");
    }

    private static Node? Tool(int stage, SalonTool tool) =>
        World.Find($"{BeautySalonLogic.StagesPath}/Scene{stage + 1}/Entry{tool.NodeName}/{tool.NodeName}");
}
