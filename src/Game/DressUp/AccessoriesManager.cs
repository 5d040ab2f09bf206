/*
 * Runs the accessories table from arrival to departure. Start launches Arrive, which spawns the
 * girl off screen, gives her make-up and outfit over two frames, brings her to the holder's origin
 * and marks what she wears. From there presses drive it: a tab calls SetCategory to swap the open
 * list, ApplyItem changes a piece, and LoadNextScene picks the next scene from the player index.
 * Holders, catalogs and templates must be assigned before Start runs, as the scene builder does.
 */
using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// The accessories table: the girl large at the table, four tabs of jewellery, and the way on
/// from a slot's last room (the second girl's home screen, or the contest).
/// </summary>
public sealed partial class AccessoriesManager : Component
{
    /// <summary>
    /// This path and the next must match the scene's node names. A failed lookup gives null and is
    /// passed over silently, leaving no hand to hide or no outfit reset on repeat.
    /// </summary>
    public const string TutorialHandPath = "Canvas/HandTutorialHolder/AnimationHolder";
    public const string RepeatYesPath = "Canvas/PopUps/PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes";
    /// <summary>
    /// The layout's HolderScale divides by a literal 3, so change both together: 1.55 / 3 × 3 puts
    /// her at 1.55 in the world.
    /// </summary>
    public const float GirlScale = 3f;

    /// <summary>The girl waits here, off screen, until she is dressed.</summary>
    public static readonly Vector3 WaitingPosition = new(5000f, 0f, 0f);

    /// <summary>The tab paths under child 0 of <see cref="categoryHolderSelection"/>, in tab order.</summary>
    public static readonly string[] TabPaths =
    {
        "EarringsHolder/AnimationHolder", "NecklessHolder/AnimationHolder", "SunglassesHolder/AnimationHolder", "TiaraHolder/AnimationHolder",
    };

    private static AccessoriesManager? instance;

    public Node? categoryHolderSelection;
    public Node? contentHolder;
    /// <summary>
    /// This and the next three hold mark nodes (child 0 of a list entry), not entries or jewels;
    /// Mark needs them to clear the previous choice.
    /// </summary>
    public Node? lastEarrings;
    public Node? lastNecless;
    public Node? lastSunglasses;
    public Node? lastTiara;
    public DressUpItemSpriteSet? earrings;
    public DressUpItemSpriteSet? neclesses;
    public DressUpItemSpriteSet? sunglasses;
    public DressUpItemSpriteSet? tiaras;
    public Node? characterHolder;
    public Node[] characterTemplates = Array.Empty<Node>();
    public Node? character;
    public Node? soundsHolder;
    public CharacterSetUp? characterSetUp;
    public Animator? tutorialHand;

    /// <summary>The table of the loaded scene, found on first use and cached.</summary>
    public static AccessoriesManager? Instance
    {
        get
        {
            // IsDestroyed is tested besides null because the static field outlives the scene its
            // table belonged to.
            if (instance == null || instance.IsDestroyed) instance = World.FindObjectOfType<AccessoriesManager>();
            return instance;
        }
    }

    private static int Slot => GirlSpawn.Slot;

    protected override void Start() => StartCoroutine(Arrive());

    private IEnumerator Arrive()
    {
        tutorialHand = World.Find(TutorialHandPath, includeInactive: true)?.GetComponent<Animator>();
        if (tutorialHand != null && Prefs.GetString(SettingsKeys.AccessoriesTutorialShown) == SettingsKeys.TutorialShownValue)
            tutorialHand.Node.SetActive(false);

        int slot = Slot;
        character = GirlSpawn.Spawn(characterTemplates, characterHolder, GirlScale, WaitingPosition, "accessories table");
        characterSetUp = character?.GetComponent<CharacterSetUp>();

        var repeatYes = World.Find(RepeatYesPath, includeInactive: true)?.GetComponent<Button>();
        // RepeatScene merely loads the scene again; the return to the default outfit hangs on this
        // listener.
        repeatYes?.onClick.AddListener(GlobalVariables.MainCharacterDefaultDressUpData);

        // The two waits put a frame between spawning, make-up and dressing. She stays at
        // WaitingPosition meanwhile, so she is not seen half finished.
        yield return null;
        if (characterSetUp != null) CharacterSetUp.CompleteMakeUpData(GlobalVariables.mainCharacterMakeUpData[slot], characterSetUp);
        yield return null;
        GirlSpawn.SetUp(character, slot);
        if (character != null) character.LocalPosition = Vector3.Zero;
        GirlSpawn.Arrive(character);
        MarkWorn();
    }

    /// <summary>A tab: 1 earrings, 2 necklaces, 3 sunglasses, 4 tiaras.</summary>
    public void SetCategory(int indexOfCategory)
    {
        FinishTutorial();
        var tabs = categoryHolderSelection is { ChildCount: > 0 } ? categoryHolderSelection.GetChild(0) : null;
        var panels = contentHolder is { ChildCount: > 0 } ? contentHolder.GetChild(0) : null;
        // Everything goes off before one tab comes on, so there is no need to know which was open.
        // Tab 3 lights TabPaths[2] and shows panel 2; a number outside 1 to 4 lights no tab.
        foreach (var path in TabPaths) Highlight(tabs?.Find(path))?.SetActive(false);
        if (panels != null)
            foreach (var panel in panels.Children) panel.SetActive(false);
        if (indexOfCategory is >= 1 and <= 4) Highlight(tabs?.Find(TabPaths[indexOfCategory - 1]))?.SetActive(true);
        int shown = indexOfCategory - 1;
        if (panels != null && shown >= 0 && shown < panels.ChildCount) panels.GetChild(shown).SetActive(true);
    }

    /// <summary>The forward button: the slot's turn is over.</summary>
    public void LoadNextScene()
    {
        Log.Info("关闭悬浮icon");
        ZRKGlobal.StartAds().CallAds(AdSlots.Cflo);
        ZRKGlobal.StartAds().CallAds(AdSlots.Nat);
        Log.Info("Ucitaj novu scenu");
        var menu = World.Find("Canvas")?.GetComponent<MenuManager>();
        // With index 0 and no contest ready, the index becomes 1 and the home screen follows. With
        // index 1, or with readyToContest set, the contest loads and the index returns to 0.
        if (!GlobalVariables.readyToContest && GlobalVariables.currentPlayerIndex <= 0)
        {
            GlobalVariables.currentPlayerIndex = 1;
            Load(menu, SceneNames.HomeScreen);
        }
        else
        {
            Load(menu, SceneNames.Battle);
            GlobalVariables.currentPlayerIndex = 0;
        }
    }

    /// <summary>The repeat dialog's confirm: this table again from the start.</summary>
    public void RepeatScene() => World.Find("Canvas")?.GetComponent<MenuManager>()?.LoadAdequateScene(World.ActiveSceneName);

    private static void Load(MenuManager? menu, string scene)
    {
        if (menu == null) Log.Warning("No scene navigation on Canvas; the accessories table cannot move on to " + scene);
        else menu.LoadAdequateScene(scene);
    }

    private void FinishTutorial()
    {
        // Arrive reads the stored value on the next visit and hides the hand at once. Later calls
        // just write the same value again.
        tutorialHand?.Node.SetActive(false);
        Prefs.SetString(SettingsKeys.AccessoriesTutorialShown, SettingsKeys.TutorialShownValue);
        Prefs.Save();
    }

    /// <summary>
    /// BuildTabs creates the button as child 0 and the glow as child 1, and this relies on that
    /// order.
    /// </summary>
    private static Node? Highlight(Node? tab) => tab is { ChildCount: > 1 } ? tab.GetChild(1) : null;

    /// <summary>Back to program start.</summary>
    internal static void ResetStatics() => instance = null;
}
