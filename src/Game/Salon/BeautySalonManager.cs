using System.Collections;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// The salon's stage controller: which panel of tools is showing, the two arrows (locked for a
/// second after each press), the fruit side menu, the tool markers and the girl's arrival. The
/// treatment logic listens to its stage events; the press from the last stage ends the visit.
/// </summary>
public sealed partial class BeautySalonManager : StageController
{
    public const string NodeName = "BeautySalonManager";
    public const string SceneKey = "BeautySalon";

    /// <summary>Side-menu gate: the menu may start arriving only while true. Class-wide, kept across loads.</summary>
    public static bool canPlayAnimation = true;

    /// <summary>The selection mark shown on a tool button now, class-wide.</summary>
    public static Node? lastObject;

    public Node? lastFruit;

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

    private IEnumerator Arrive()
    {
        Log.Info("BSM Start");
        character = GirlSpawn.Spawn(characterTemplates, characterHolder, SalonLayout.GirlScale, System.Numerics.Vector3.Zero, "salon");
        yield return null;
        GirlSpawn.SetUp(character);
        yield return null;
        GirlSpawn.Arrive(character);
        ButtonLeft?.SetActive(false);
        Log.Info("BSM Start zavrsio");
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

    protected override void FinishStages()
    {
        int votes = DrawSalonVotes(GlobalVariables.numberOfItemsUsed);
        GlobalVariables.AddContestVotes(SceneKey, votes);
        var menu = World.Find("Canvas")?.GetComponent<MenuManager>();
        string next = GlobalVariables.currentPlayerIndex != 0 ? SceneNames.HairAndMakeUpPunk : SceneNames.HairAndMakeUp;
        if (menu == null) Log.Warning("No scene navigation on Canvas; the salon cannot move on to " + next);
        else menu.LoadAdequateScene(next);
    }

    internal static void ResetStatics()
    {
        canPlayAnimation = true;
        lastObject = null;
    }
}
