/*
 * Connects the salon's draggable tools, fruit buttons and stage events to the treatments. Awake
 * finds the manager, the tutorial hand and the tools, OnEnable attaches handlers to each tool by
 * its node name, and Start launches the set-up coroutine. Each tool handler attached is also
 * recorded in a list, which Leave walks to detach them when the component is disabled or
 * destroyed. The count of treatments lives in GlobalVariables: Awake zeroes it, the shower and
 * massage handlers raise it, and the manager turns it into votes.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// What every salon tool does to the girl's face: creams paint foam, scrub or a green mask into
/// the face mask; the shower and the massage machine wash it off; the nose strip takes the
/// blackheads; the tweezers pluck stray brow hairs; fruit slices rest on her eyes. It counts the
/// treatments the salon's votes come from, says the girl's lines and leads the tutorial hand.
/// </summary>
public sealed partial class BeautySalonLogic : Component
{
    public const string TutorialHandPath = "Canvas/HandTutorialHolder/AnimationHolder";
    public const string TutorialParameter = "TutorialState";
    /// <summary>
    /// Must match the node names BeautySalonScene gives its nested panels, since the two invisible
    /// buttons look up their stage by this path.
    /// </summary>
    public const string StagesPath = "Canvas/BeautySalon/AnimationHolder/ToolsHolder/AnimationHolder";

    /// <summary>
    /// These public fields are filled from outside while the scene is built. Awake and OnEnable use
    /// none of the paint, pattern or voice references, which leaves the builder free to assign them
    /// after adding the component.
    /// </summary>
    public TouchPaint? paintEngineFaceMask;
    public Node? instanceHolder;
    public Texture2D[] patterns = Array.Empty<Texture2D>();
    public Node? mythsHolder;
    public SpriteRenderer? fruitLeftEye;
    public SpriteRenderer? fruitRightEye;
    public Sprite?[] fruitsForEyes = Array.Empty<Sprite?>();
    public Node? soundsHolder;

    /// <summary>Where the girl's lines show their words.</summary>
    public SpeechBubble? speechBubble;

    public BeautySalonManager? bsm;
    public ItemDragHandeler[] allDraggableItems = Array.Empty<ItemDragHandeler>();
    public Node? itemPointOfAction;
    public Node? removeFruitButton;
    public Node? removeMythsButton;
    public CharacterSetUp? characterSetUp;
    public Animator? tutorialHand;
    public AudioSource? currentAudioSource;

    /// <summary>
    /// One record per subscription made on a tool. Up or Down is null when that side was not
    /// subscribed, as with the plain pick-up sound.
    /// </summary>
    private readonly List<(ItemDragHandeler Tool, ItemDragHandeler.ItemPickedUpDel? Up, ItemDragHandeler.ItemReleasedDel? Down)> joined = new();

    /// <summary>
    /// The manager, its side menu and the tools must exist before this runs, because they are
    /// looked up once here. A tool created later would get no handlers.
    /// </summary>
    protected override void Awake()
    {
        GlobalVariables.numberOfItemsUsed = 0;
        tutorialHand = World.Find(TutorialHandPath, includeInactive: true)?.GetComponent<Animator>();
        if (tutorialHand != null && Prefs.GetString(SettingsKeys.BeautyTutorialShown) == SettingsKeys.TutorialShownValue)
            tutorialHand.Node.SetActive(false);
        bsm = World.Find(BeautySalonManager.NodeName, includeInactive: true)?.GetComponent<BeautySalonManager>();
        // Moving to the next stage counts as having understood the tutorial, even if no tool was
        // released.
        if (bsm != null) bsm.OnNextScene += FinishTutorial;
        else Log.Warning("No BeautySalonManager in the salon: stage events are not heard");
        // OnEnable walks this array, so it has to be filled first.
        allDraggableItems = World.FindObjectsOfType<ItemDragHandeler>().ToArray();
        WireFruitButtons();
    }

    protected override void Start() => StartCoroutine(SetUpRoutine());

    protected override void OnEnable()
    {
        var sound = SoundManager.Instance;
        foreach (var tool in allDraggableItems)
        {
            if (tool == null || tool.IsDestroyed) continue;
            if (sound != null)
            {
                // The delegate is kept in a variable so that the same one goes to the event and to
                // the list. Leave can then detach it even if SoundManager.Instance has changed
                // since.
                ItemDragHandeler.ItemPickedUpDel pickUp = sound.Play_ItemPickUp;
                tool.OnPickedUp += pickUp;
                joined.Add((tool, pickUp, null));
            }
            Join(tool, sound);
        }
    }

    protected override void OnDisable() => Leave();

    protected override void OnDestroy() => Leave();

    /// <summary>
    /// Matches on node names, so renaming a tool's node without its SalonTool constant drops it to
    /// the default case, where it keeps only the pick-up sound. The shower and massage machine get
    /// a second pair that starts their sound on pick-up and stops it on release.
    /// </summary>
    private void Join(ItemDragHandeler tool, SoundManager? sound)
    {
        switch (tool.Node.Name)
        {
            case SalonTool.FacialWashName:
            case SalonTool.MassageCreamName:
                Add(tool, ItemFacialWashPickedUp, FaceMaskItemReleased);
                break;
            case SalonTool.FacialScrubName:
                Add(tool, ItemFacialScrubPickedUp, FaceMaskItemReleased);
                break;
            case SalonTool.GreenMaskName:
                Add(tool, ItemGreenFacialPickedUp, FaceMaskItemReleased);
                break;
            case SalonTool.ShowerName:
                Add(tool, ItemShowerPickedUp, FaceMaskItemReleased);
                if (sound != null) Add(tool, sound.Play_ItemShower, sound.Stop_ItemShower);
                break;
            case SalonTool.MassageMachineName:
                Add(tool, ItemFaceMassageMachinePickedUp, FaceMaskItemReleased);
                if (sound != null) Add(tool, sound.Play_ItemMassage, sound.Stop_ItemMassage);
                break;
            case SalonTool.NoseStripsName:
                Add(tool, EnableMyths, DisableMyths);
                break;
            case SalonTool.TweezersName:
                Add(tool, EnableBrowHairs, DisableBrowHairs);
                break;
            default:
                Log.Info("Item not handeled: " + tool.Node.Name);
                break;
        }
    }

    /// <summary>
    /// Subscribe through here and not directly on the tool, or Leave will not know what to remove.
    /// </summary>
    private void Add(ItemDragHandeler tool, ItemDragHandeler.ItemPickedUpDel up, ItemDragHandeler.ItemReleasedDel down)
    {
        tool.OnPickedUp += up;
        tool.OnReleased += down;
        joined.Add((tool, up, down));
    }

    /// <summary>
    /// Clearing the list makes a second call harmless, which matters because both OnDisable and
    /// OnDestroy come here. Enabling again fills it anew.
    /// </summary>
    private void Leave()
    {
        foreach (var (tool, up, down) in joined)
        {
            if (up != null) tool.OnPickedUp -= up;
            if (down != null) tool.OnReleased -= down;
        }
        joined.Clear();
        if (bsm == null) return;
        bsm.OnNextScene -= RemoveFruitFromEyes;
        bsm.OnPreviousScene -= RemoveFruitFromEyes;
    }

    /// <summary>
    /// Follows a fixed layout: the slide tool's first child, then that node's first child, holds
    /// the fruit entries, and child 4 of an entry is its button. Entries with fewer than five
    /// children are passed over. SetFruitOnEyes depends on the button sitting directly under its
    /// entry.
    /// </summary>
    private void WireFruitButtons()
    {
        var fruits = bsm?.SlideToolTransform is { ChildCount: > 0 } slide && slide.GetChild(0).ChildCount > 0 ? slide.GetChild(0).GetChild(0) : null;
        if (fruits == null) return;
        foreach (var entry in fruits.Children)
            if (entry.ChildCount > 4 && entry.GetChild(4).GetComponent<Button>() is { } button) button.onClick.AddListener(SetFruitOnEyes);
    }

    /// <summary>A plain texture of one colour, applied, for painting on.</summary>
    public static Texture2D GenerateColoredTex(int width, int height, Color color)
    {
        var t = new Texture2D(width, height, "FaceMask");
        t.Fill(color);
        t.Apply();
        return t;
    }
}
