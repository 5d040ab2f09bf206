using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// The salon's stage controller: which panel of tools is showing, the two arrows (locked for a
/// second after each press), the fruit side menu, the tool markers and the girl's arrival. The
/// treatment logic listens to its stage events; the press from the last stage ends the visit.
/// </summary>
public sealed partial class BeautySalonManager : Component
{
    public delegate void NextSceneDel();

    public delegate void PreviousSceneDel();

    public const string NodeName = "BeautySalonManager";
    public const string SceneKey = "BeautySalon";

    /// <summary>Side-menu gate: the menu may start arriving only while true. Class-wide, kept across loads.</summary>
    public static bool canPlayAnimation = true;

    /// <summary>The selection mark shown on a tool button now, class-wide.</summary>
    public static Node? lastObject;

    public int currentNubOfScene;
    public int currentSlideToolIndex = -1;
    public Node? lastFruit;
    public Node? ToolsHolder;
    public Node? SlideToolTransform;
    public Node? ButtonLeft;
    public Node? characterHolder;
    public Node[] characterTemplates = Array.Empty<Node>();
    public Node? character;

    public event NextSceneDel? OnNextScene;
    public event PreviousSceneDel? OnPreviousScene;

    /// <summary>Stages: every child of <see cref="ToolsHolder"/> but the last.</summary>
    public int StageCount => ToolsHolder == null ? 0 : ToolsHolder.ChildCount - 1;

    protected override void Start() => StartCoroutine(Arrive());

    // The scene is going away: nobody may hear of a next stage any more.
    protected override void OnDisable() => OnNextScene = null;

    private IEnumerator Arrive()
    {
        Log.Info("BSM Start");
        int slot = GlobalVariables.currentPlayerIndex;
        int girl = GlobalVariables.selectedCharacterIndex[Math.Clamp(slot, 0, 1)];
        if (characterHolder != null && girl >= 0 && girl < characterTemplates.Length && characterTemplates[girl] != null)
        {
            character = Node.Instantiate(characterTemplates[girl], characterHolder);
            character.LocalScale = new Vector3(3.5f, 3.5f, 1f);
            character.LocalPosition = Vector3.Zero;
        }
        else Log.Warning($"No girl template {girl} for the salon");
        yield return null;
        var setUp = character?.GetComponent<CharacterSetUp>();
        int s = Math.Clamp(slot, 0, 1);
        setUp?.SetUpCharacter(GlobalVariables.mainCharacterDressUpData[s], GlobalVariables.mainCharacterMakeUpData[s]);
        yield return null;
        if (character != null && character.ChildCount > 0) character.GetChild(0).GetComponent<Animator>()?.Play("CharacterArriving");
        ButtonLeft?.SetActive(false);
        Log.Info("BSM Start zavrsio");
    }

    public int GetCurrentScene() => currentNubOfScene;

    public void NextScene()
    {
        ZRKGlobal.StartAds().CallAds(AdSlots.Nat);
        DisableButtons();
        canPlayAnimation = true;
        HideLastObject();
        CloseSideMenu();
        if (ToolsHolder != null && currentNubOfScene < ToolsHolder.ChildCount - 2)
        {
            int old = currentNubOfScene;
            PlayOnPanel(old, "ScenesDepart");
            currentNubOfScene++;
            if (old == 0) ButtonLeft?.SetActive(true);
            PlayOnPanel(currentNubOfScene, "ScenesArrival");
            OnNextScene?.Invoke();
        }
        else FinishSalon();
        Invoke(nameof(EnableButtons), 1f);
    }

    public void PreviousScene()
    {
        DisableButtons();
        canPlayAnimation = true;
        HideLastObject();
        CloseSideMenu();
        if (currentNubOfScene > 0)
        {
            int old = currentNubOfScene;
            PlayOnPanel(old, "ScenesArrivalReverse");
            currentNubOfScene--;
            if (old == 1) ButtonLeft?.SetActive(false);
            PlayOnPanel(currentNubOfScene, "ScenesDepartReverse");
            OnPreviousScene?.Invoke();
        }
        Invoke(nameof(EnableButtons), 1f);
    }

    public void DisableButtons() => SetArrows(false);

    public void EnableButtons() => SetArrows(true);

    /// <summary>Shows the pressed tool's mark (child 0 of its entry's child 0) instead of the last one.</summary>
    public void SelectObject()
    {
        HideLastObject();
        var entry = PressedEntry();
        if (entry == null || entry.ChildCount == 0 || entry.GetChild(0).ChildCount == 0) return;
        var mark = entry.GetChild(0).GetChild(0);
        mark.SetActive(true);
        lastObject = mark;
    }

    public void DeselectObject()
    {
        HideLastObject();
        lastObject = null;
        currentSlideToolIndex = -1;
    }

    /// <summary>The salon's votes from the number of treatments done: never 50, 75 or 100.</summary>
    public static int DrawSalonVotes(int itemsUsed) =>
        itemsUsed <= 0 ? Rand.Range(25, 50) : itemsUsed <= 4 ? Rand.Range(51, 75) : Rand.Range(76, 100);

    private void FinishSalon()
    {
        int votes = DrawSalonVotes(GlobalVariables.numberOfItemsUsed);
        GlobalVariables.AddContestVotes(SceneKey, votes);
        var menu = World.Find("Canvas")?.GetComponent<MenuManager>();
        string next = GlobalVariables.currentPlayerIndex != 0 ? SceneNames.HairAndMakeUpPunk : SceneNames.HairAndMakeUp;
        if (menu == null) Log.Warning("No scene navigation on Canvas; the salon cannot move on to " + next);
        else menu.LoadAdequateScene(next);
    }

    private void PlayOnPanel(int index, string state)
    {
        if (ToolsHolder == null || index < 0 || index >= ToolsHolder.ChildCount) return;
        ToolsHolder.GetChild(index).GetComponent<Animator>()?.Play(state);
    }

    private void SetArrows(bool on)
    {
        var right = ButtonLeft?.Parent?.FindChild("ButtonArrowRight");
        var rightButton = right?.GetComponentInChildren<Button>(true);
        if (rightButton != null) rightButton.Enabled = on;
        var leftButton = ButtonLeft?.GetComponentInChildren<Button>(true);
        if (leftButton != null) leftButton.Enabled = on;
    }

    private static void HideLastObject()
    {
        if (lastObject is { IsDestroyed: false }) lastObject.SetActive(false);
    }

    /// <summary>The entry of the button the event system reports as pressed.</summary>
    private static Node? PressedEntry() => EventSystem.current.currentSelectedGameObject?.Parent;

    /// <summary>Back to program start (tests).</summary>
    internal static void ResetStatics()
    {
        canPlayAnimation = true;
        lastObject = null;
    }
}
