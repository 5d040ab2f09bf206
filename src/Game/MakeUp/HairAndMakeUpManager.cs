using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// The studio's stage controller, shaped like the salon's: seven stages of tools, the two arrows
/// (locked for a second after each press), the colour side menu with its gate, the tool and
/// choice markers, and the girl's arrival. The make-up logic listens to its stage events and
/// reads its markers; the press from the last stage goes on to the dress-up room.
/// </summary>
public sealed partial class HairAndMakeUpManager : Component
{
    public delegate void NextSceneDel();

    public delegate void PreviousSceneDel();

    public const string NodeName = "HairAndMakeUpManager";

    /// <summary>Where the girl waits while she is set up: far off screen.</summary>
    public static readonly Vector3 OffScreen = new(5000f, 0f, 0f);

    /// <summary>Side-menu gate of the studio, class-wide and its own (not the salon's).</summary>
    public static bool canPlayAnimation = true;

    /// <summary>The selection mark shown on a studio tool button now, class-wide.</summary>
    public static Node? lastObject;

    public int currentNubOfScene;
    public int currentSlideToolIndex = -1;
    public Node? ToolsHolder;
    public Node? SlideToolTransform;
    public Node? ButtonLeft;
    public Node? characterHolder;
    public Node[] characterTemplates = Array.Empty<Node>();
    public Node? character;

    public Node? lastEyeColor;
    public Node? lastEyeShadowColor;
    public Node? lastEyeLinerColor;
    public Node? lastMascaraColor;
    public Node? lastBlushColor;
    public Node? lastLipStickColor;
    public Node? lastHairStyle;
    public DressUpItemTemplateSet? hair;
    public Sprite? normalSprite;
    public Sprite? selectedSprite;

    public event NextSceneDel? OnNextScene;
    public event PreviousSceneDel? OnPreviousScene;

    public int StageCount => ToolsHolder == null ? 0 : ToolsHolder.ChildCount - 1;

    protected override void Awake() => AnimEventsHair.reopenMakeUpGate = () => canPlayAnimation = true;

    protected override void Start() => StartCoroutine(Arrive());

    protected override void OnDisable() => OnNextScene = null;

    // The girl is built off screen, set up there, and only then brought in, so no frame shows her undressed.
    private IEnumerator Arrive()
    {
        int slot = Math.Clamp(GlobalVariables.currentPlayerIndex, 0, 1);
        int girl = GlobalVariables.selectedCharacterIndex[slot];
        if (characterHolder != null && girl >= 0 && girl < characterTemplates.Length && characterTemplates[girl] != null)
        {
            character = Node.Instantiate(characterTemplates[girl], characterHolder);
            character.LocalScale = new Vector3(MakeUpLayout.GirlScale, MakeUpLayout.GirlScale, 1f);
            character.LocalPosition = OffScreen;
        }
        else Log.Warning($"No girl template {girl} for the studio");
        yield return null;
        character?.GetComponent<CharacterSetUp>()?.SetUpCharacter(GlobalVariables.mainCharacterDressUpData[slot], GlobalVariables.mainCharacterMakeUpData[slot]);
        if (character != null)
        {
            character.LocalPosition = Vector3.Zero;
            if (character.ChildCount > 0) character.GetChild(0).GetComponent<Animator>()?.Play("CharacterArriving");
        }
        ButtonLeft?.SetActive(false);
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
        else FinishStudio();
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

    /// <summary>Shows the pressed tool's mark (child 0 of its entry's child 0) instead of the last one, with a click.</summary>
    public void SelectObject()
    {
        HideLastObject();
        var entry = PressedEntry();
        if (entry != null && entry.ChildCount > 0 && entry.GetChild(0).ChildCount > 0)
        {
            var mark = entry.GetChild(0).GetChild(0);
            mark.SetActive(true);
            lastObject = mark;
        }
        SoundManager.Instance?.Play_ButtonClick();
    }

    // The studio adds no votes of its own: they came with each choice and contact.
    private void FinishStudio()
    {
        Log.Info("Ucitaj novu scenu");
        string next = GlobalVariables.currentPlayerIndex != 0 ? SceneNames.DressUpPunk : SceneNames.DressUp;
        var menu = World.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) Log.Warning("No scene navigation on Canvas; the studio cannot move on to " + next);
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

    internal static void HideLastObject()
    {
        if (lastObject is { IsDestroyed: false }) lastObject.SetActive(false);
    }

    /// <summary>The entry of the button the event system reports as pressed.</summary>
    internal static Node? PressedEntry() => EventSystem.current.currentSelectedGameObject?.Parent;

    internal static void ResetStatics()
    {
        canPlayAnimation = true;
        lastObject = null;
    }
}
