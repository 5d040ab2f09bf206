using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// The dress-up room's controller: spawns the slot's girl in the full-body pose, answers the item
/// lists (one change handler per category, with the layering rules), opens the category panels,
/// eases the framing for the zoom button and runs the photo mode's effects.
/// </summary>
public sealed partial class DressUpManager : Component
{
    public const string NodeName = "DressUpManager";
    public const string TutorialHandPath = "Canvas/HandTutorialHolder/AnimationHolder";
    public const string RepeatYesPath = "Canvas/PopUps/PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes";
    public const string TutorialParameter = "TutorialState";
    public const string IdleState = "CharacterIdleDressUp";
    public const int NoCategory = 99;

    /// <summary>The photo effect chosen last; class-wide, so it survives leaving and coming back.</summary>
    public static int currentParticle;

    public CharacterSetUp? characterSetUp;
    public DressUpItemTemplateSet? blouses, dresses, jackets, pants, shirts, shoes, shorts, socks, skirts, hair;
    public DressUpItemSpriteSet? bags;
    public Node? ItemsScrollBlousesHolder, ItemsScrollDressHolder, ItemsScrollJacketsHolder, ItemsScrollPantsHolder,
        ItemsScrollShirtHolder, ItemsScrollShoesHolder, ItemsScrollShortsHolder, ItemsScrollSocksHolder,
        ItemsScrollSkirtsHolder, ItemsScrollBagsHolder, ItemsScrollHairHolder;
    public Node? CategoriesHolder, CategoriesLeftHolder, CategoriesIconsHolder;
    public Animator? anim, zoomButton, particlesButton, bgAnim, tutorialHand;
    public Node? character, background, bgParticles, photoParticlesHolder, soundsHolder, characterHolder, selectParticlesHolder;
    public int currentCategory = NoCategory;

    /// <summary>The room's "well done" (a category filled) and the arrow its idle hint ends on.</summary>
    public StepCheer? stepCheer;
    public Node? leaveArrow;
    public const string CheerPrefix = "DressUp/";

    /// <summary>Categories dressed before the idle hint points at the arrow instead of the next tab.</summary>
    public const int HintedCategories = 3;

    private Node? lastSparkle;
    public float speedMultiplier = 1.6f;
    public AnimationCurve test = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public Node[] characterTemplates = Array.Empty<Node>();
    public Routine? deactivateRoutine, zoomRoutine;
    public int lastShirt, lastPants;

    private static int Slot => GirlSpawn.Slot;

    private CharacterDressUpData Record => GlobalVariables.mainCharacterDressUpData[Slot];

    protected override void Awake()
    {
        tutorialHand = World.Find(TutorialHandPath, includeInactive: true)?.GetComponent<Animator>();
        if (Prefs.HasKey(SettingsKeys.DressUpTutorialShown) && Prefs.GetString(SettingsKeys.DressUpTutorialShown) == SettingsKeys.TutorialShownValue)
            tutorialHand?.Node.SetActive(false);
        SpawnGirl();
        GlobalVariables.ZoomedIn = false;
        PlaceFullBody();
    }

    protected override void Start() => StartCoroutine(SetUpGirl());

    private void SpawnGirl()
    {
        var pose = DressUpPoses.FullBody;
        character = GirlSpawn.Spawn(characterTemplates, characterHolder, pose.GirlScale, pose.GirlPosition, "dress-up room");
        if (character == null) return;
        character.LocalScale = new Vector3(pose.GirlScale);
        anim = character.ChildCount > 0 ? character.GetChild(0).GetComponent<Animator>() : null;
        anim?.Play(IdleState);
        var bones = character.ChildAt(0)?.ChildAt(0);
        selectParticlesHolder = bones?.FindChild("SelectParticlesHolder");
        if (selectParticlesHolder == null) Log.Warning("The girl has no SelectParticlesHolder");
    }

    private void PlaceFullBody()
    {
        if (character != null)
        {
            character.LocalPosition = DressUpPoses.FullBody.GirlPosition;
            character.LocalScale = new Vector3(DressUpPoses.FullBody.GirlScale);
        }
        if (background != null)
        {
            background.LocalPosition = Vector3.Zero;
            background.LocalScale = Vector3.One;
        }
    }

    private IEnumerator SetUpGirl()
    {
        var yes = World.Find(RepeatYesPath, includeInactive: true)?.GetComponent<Button>();
        if (yes != null) yes.onClick.AddListener(GlobalVariables.MainCharacterDefaultDressUpData);
        else Log.Warning("No repeat dialog Yes button in the dress-up room");
        characterSetUp = character?.GetComponent<CharacterSetUp>();
        yield return new WaitForEndOfFrame();
        if (characterSetUp != null) CharacterSetUp.CompleteMakeUpData(GlobalVariables.mainCharacterMakeUpData[Slot], characterSetUp);
        yield return new WaitForEndOfFrame();
        GirlSpawn.SetUp(character);
        MarkWornItems();
    }

    /// <summary>
    /// The repeat dialog's confirm: the room again from the start, so the girl on screen and the
    /// lists show the default outfit the store has just put back.
    /// </summary>
    public void RepeatScene()
    {
        var menu = World.Find("Canvas")?.GetComponent<Shell.MenuManager>();
        if (menu == null) Log.Warning("No scene navigation on Canvas; the dress-up room cannot start again");
        else menu.LoadAdequateScene(World.ActiveSceneName);
    }

    /// <summary>Back to program start (a new run, tests).</summary>
    internal static void ResetStatics() => currentParticle = 0;
}
