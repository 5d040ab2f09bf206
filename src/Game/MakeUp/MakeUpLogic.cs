/*
 * Holds the shared state of the make-up studio and governs its life from Awake to leaving. Awake
 * finds the manager, the tutorial hand, the tools and the button panel; Start runs the set-up
 * routine, which fills the remaining targets and joins buttons and tools. From then on, stage
 * events, button presses and tool handlers act through these fields. Leave undoes the
 * subscriptions on disable and on destroy. PlaySentence, used throughout, keeps to one spoken line
 * at a time by stopping the line before it.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// The studio's make-up: six paint surfaces over the girl's lids, lash lines and cheeks painted
/// through the working tip with tinted powder patterns, their removers, the eyes closing under
/// the eye-shadow brush, the colour and hair buttons, lashes, lips and shimmer (through the
/// contact zones), what each stage does on arrival, and saving it all into the slot's records.
/// </summary>
public sealed partial class MakeUpLogic : Component
{
    /// <summary>
    /// Parent path of the six paint surfaces, the lip zones and the mascara particles; FindTargets
    /// appends their names to it.
    /// </summary>
    public const string TargetsPath = "MakeUpTargetsHolder";
    public const string ButtonsPath = "Canvas/HairAndMakeUp/AnimationHolder/SideToolsHolder/LeftToolsHolder/ToolsBG/Content";
    public const string LipstickImagePath = "Canvas/HairAndMakeUp/AnimationHolder/ToolsHolder/AnimationHolder/Scene6/LipstickHolder/AnimationHolder/Body/LipstickColor";
    public const string RepeatYesPath = "PopUps/PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes";

    /// <summary>
    /// Parent of the working tip; without it no tip is created, and tools have nothing to touch or
    /// paint with.
    /// </summary>
    public Node? instanceHolder;
    public Texture2D? eyeShadowPatternBaseTex;
    public Texture2D? blushPatternBaseTex;
    public ColorPalette? eyeBallsColorPalette;
    public ColorPalette? eyeShadowColorPalette;
    public ColorPalette? eyeLinerColorPalette;
    public ColorPalette? mascaraColorPalette;
    public ColorPalette? blushColorPalette;
    public ColorPalette? lipstickColorPalette;
    /// <summary>
    /// The bare lip colour that RemoveLipstick fades back to.
    /// </summary>
    public Color lipstickDefaultColor = new(0.96f, 0.6f, 0.68f, 1f);
    public Node? soundsHolder;

    /// <summary>Where the girl's lines show their words.</summary>
    public SpeechBubble? speechBubble;

    /// <summary>
    /// Supplies the stage number, the stage events and the markers whose parents are the chosen
    /// entries.
    /// </summary>
    public HairAndMakeUpManager? hamm;
    public CharacterSetUp? characterSetUp;
    /// <summary>
    /// The working tip, created during set-up. Its home is local zero, and each tool shifts it from
    /// there.
    /// </summary>
    public Node? itemPointOfAction;
    public Texture2D? eyeLinerPatternBaseTex;
    /// <summary>
    /// The tinted pattern of the latest colour brush, in its left-side form; null after a failed
    /// SetColorBrush.
    /// </summary>
    public Texture2D? currentPattern;
    public TouchPaint? leftEyeShadowPaint;
    public TouchPaint? rightEyeShadowPaint;
    public TouchPaint? leftEyeLinerPaint;
    public TouchPaint? rightEyeLinerPaint;
    public TouchPaint? leftBlushPaint;
    public TouchPaint? rightBlushPaint;
    public Node? lipstickHolder;
    public Node? mascaraParticlesHolder;
    public Image? itemLipstickColorImage;
    public ItemDragHandeler[] allDraggableItems = Array.Empty<ItemDragHandeler>();
    public Node? allButtonsHolder;
    /// <summary>
    /// Colour the removers paint with; its alpha must stay 0 for them to clear.
    /// </summary>
    public Color clearColor = new(1f, 1f, 1f, 0f);
    /// <summary>
    /// Set by the mascara buttons and on arrival at stage 3, and read when lashes are put on.
    /// </summary>
    public Color currentMascaraColor = Color.black;
    public Color currentLipstickColor = Color.red;
    /// <summary>
    /// This and the four fields below hold the palette entry last chosen for each product.
    /// </summary>
    public Node? eyeShadowColorObj;
    public Node? eyeLinerColorObj;
    public Node? blushColorObj;
    public Node? mascaraColorObj;
    public Node? lipstickColorObj;
    public Animator? tutorialHand;
    public AudioSource? currentAudioSource;

    protected override void Awake()
    {
        tutorialHand = World.Find(HairAndMakeUpManager.TutorialHandPath, includeInactive: true)?.GetComponent<Animator>();
        // A player who has finished the tutorial before does not see the hand again.
        if (tutorialHand != null && Prefs.GetString(SettingsKeys.MakeUpTutorialShown) == SettingsKeys.TutorialShownValue)
            tutorialHand.Node.SetActive(false);
        hamm = World.Find(HairAndMakeUpManager.NodeName, includeInactive: true)?.GetComponent<HairAndMakeUpManager>();
        if (hamm != null)
        {
            // The tutorial handlers are joined here, before the set-up adds OnStageArrived to the
            // same events, so they run first on a stage change.
            hamm.OnNextScene += TutorialOnNext;
            hamm.OnPreviousScene += FinishTutorial;
        }
        else Log.Warning("No HairAndMakeUpManager in the studio: stage events are not heard");
        // The list is taken once; JoinTools later skips tools destroyed in between.
        allDraggableItems = World.FindObjectsOfType<ItemDragHandeler>().ToArray();
        allButtonsHolder = World.Find(ButtonsPath, includeInactive: true);
    }

    protected override void Start() => StartCoroutine(SetUpRoutine());

    protected override void OnDisable() => Leave();

    protected override void OnDestroy() => Leave();

    /// <summary>Plays one of the girl's lines by name and shows its words; an unknown name plays nothing.</summary>
    public void PlaySentence(string sentence)
    {
        var line = soundsHolder?.FindChild(sentence);
        // Returning before the stop below lets the current line play on when the name is unknown.
        if (line == null) return;
        currentAudioSource?.Stop();
        var source = line.GetComponent<AudioSource>();
        source?.Play();
        // Becomes null if the line has no audio source; its words are still shown by the next
        // step.
        currentAudioSource = source;
        if (line.GetComponent<VoiceLine>() is { } words) speechBubble?.Say(words.words);
    }

    private void TutorialOnNext()
    {
        // Arriving at stage 1 moves the hand to its next hint with parameter value 3; arriving at
        // stage 2 or later ends the tutorial.
        if (hamm != null && hamm.currentNubOfScene < 2) tutorialHand?.SetInteger(HairAndMakeUpManager.TutorialParameter, 3);
        else FinishTutorial();
    }

    /// <summary>
    /// Hides the hand for good: the saved setting is what Awake checks on the next visit. Going
    /// back a stage counts as finishing too.
    /// </summary>
    private void FinishTutorial()
    {
        tutorialHand?.Node.SetActive(false);
        Prefs.SetString(SettingsKeys.MakeUpTutorialShown, SettingsKeys.TutorialShownValue);
        Prefs.Save();
    }

    /// <summary>
    /// Hides the hand for now without saving, so an unfinished tutorial can appear again on a later
    /// visit.
    /// </summary>
    private void HideTutorialHand() => tutorialHand?.Node.SetActive(false);

    // Everything this logic joined, so leaving takes exactly that back.
    private void Leave()
    {
        // Runs on disable and again on destroy. The second pass finds both lists empty, and
        // removing a handler that is not subscribed has no effect.
        LeaveTools();
        DisconnectButtons();
        // Tools and buttons are released before this check, since they may have been joined even
        // without a manager.
        if (hamm == null) return;
        hamm.OnNextScene -= TutorialOnNext;
        hamm.OnPreviousScene -= FinishTutorial;
        hamm.OnNextScene -= OnStageArrived;
        hamm.OnPreviousScene -= OnStageArrived;
    }
}
