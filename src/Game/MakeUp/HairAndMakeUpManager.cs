using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// The studio's stage controller: the kit's stages, arrows and side-menu gate with the studio's
/// own class-wide gate and mark, the colour and hair choices with their markers and frames, and
/// the girl brought in from off screen. The make-up logic listens to its stage events and reads
/// its markers; the press from the last stage goes on to the dress-up room.
/// </summary>
public sealed partial class HairAndMakeUpManager : StageController
{
    public const string NodeName = "HairAndMakeUpManager";

    /// <summary>Where the girl waits while she is set up: far off screen.</summary>
    public static readonly Vector3 OffScreen = new(5000f, 0f, 0f);

    /// <summary>Side-menu gate of the studio, class-wide and its own (not the salon's).</summary>
    public static bool canPlayAnimation = true;

    /// <summary>The selection mark shown on a studio tool button now, class-wide.</summary>
    public static Node? lastObject;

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

    protected override bool Gate
    {
        get => canPlayAnimation;
        set => canPlayAnimation = value;
    }

    protected override Node? LastObject
    {
        get => lastObject;
        set => lastObject = value;
    }

    protected override void Start() => StartCoroutine(Arrive());

    // Built off screen and set up there, then brought in, so no frame shows her half dressed.
    private IEnumerator Arrive()
    {
        character = GirlSpawn.Spawn(characterTemplates, characterHolder, MakeUpLayout.GirlScale, OffScreen, "studio");
        yield return null;
        GirlSpawn.SetUp(character);
        if (character != null) character.LocalPosition = Vector3.Zero;
        GirlSpawn.Arrive(character);
        ButtonLeft?.SetActive(false);
    }

    /// <summary>The tool mark, then a click.</summary>
    public override void SelectObject()
    {
        base.SelectObject();
        SoundManager.Instance?.Play_ButtonClick();
    }

    // The studio adds no votes of its own: they came with each choice and contact.
    protected override void FinishStages()
    {
        Log.Info("Ucitaj novu scenu");
        string next = GlobalVariables.currentPlayerIndex != 0 ? SceneNames.DressUpPunk : SceneNames.DressUp;
        var menu = World.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) Log.Warning("No scene navigation on Canvas; the studio cannot move on to " + next);
        else menu.LoadAdequateScene(next);
    }

    /// <summary>Hides the studio's tool mark, if one is shown (tool buttons' touch markers use it too).</summary>
    internal static void HideMark()
    {
        if (lastObject is { IsDestroyed: false }) lastObject.SetActive(false);
    }

    /// <summary>The entry of the button the event system reports as pressed.</summary>
    internal static Node? Pressed() => PressedEntry();

    internal static void ResetStatics()
    {
        canPlayAnimation = true;
        lastObject = null;
    }
}
