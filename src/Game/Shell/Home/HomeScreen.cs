using System.Globalization;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// The home screen on its "Canvas": each visit draws three names for the slot's group of girls,
/// and the first press of an available girl's name chooses her (see the partial beside). Fields
/// are set by the scene, except the drawn names and the chosen flag.
/// </summary>
public sealed partial class HomeScreen : Component
{
    public const string IdleState = "CharacterIdle";
    public const string NameClickedState = "NameClicked";
    public const string NameLockedClickedState = "NameLockedClicked";

    public Node? selectedParticle;
    public Animator?[] charactersAnimControllers = Array.Empty<Animator?>();
    public List<CharacterName> characterNames = new();
    public Node?[] girlsHolders = Array.Empty<Node?>();
    public Text?[] character0NameHolders = Array.Empty<Text?>();
    public Text?[] character1NameHolders = Array.Empty<Text?>();
    public Text?[] character2NameHolders = Array.Empty<Text?>();
    public Text? CharacterIndex;

    /// <summary>The speech bubble of each girl, shown while her name is said.</summary>
    public Node?[] nameBubbles = Array.Empty<Node?>();

    public CharacterName?[] selectedCharacterNames = new CharacterName?[3];
    public bool characterSelected;

    protected override void Awake()
    {
        int slot = GlobalVariables.currentPlayerIndex;
        // The second girl must not be called what the first one is.
        if (slot != 0 && GlobalVariables.selectedCharacterName.Length > 0)
        {
            int taken = characterNames.FindIndex(n => n.name == GlobalVariables.selectedCharacterName[0]);
            if (taken >= 0) characterNames.RemoveAt(taken);
        }
        try
        {
            for (int i = 0; i < selectedCharacterNames.Length; i++) selectedCharacterNames[i] = PullNameFromList();
        }
        catch (InvalidOperationException ex)
        {
            Log.Error("Home screen not set up: " + ex.Message);
            return;
        }
        ShowName(character0NameHolders, selectedCharacterNames[0]);
        ShowName(character1NameHolders, selectedCharacterNames[1]);
        ShowName(character2NameHolders, selectedCharacterNames[2]);
        if (slot >= 0 && slot < girlsHolders.Length) girlsHolders[slot]?.SetActive(true);
        else Log.Warning($"Home screen has no group of girls for slot {slot}");
        if (CharacterIndex != null) CharacterIndex.text = (slot + 1).ToString(CultureInfo.InvariantCulture);
    }

    // Each girl starts her idle somewhere else in the loop, so the three never sway together.
    protected override void Start()
    {
        foreach (var animator in charactersAnimControllers)
            if (animator != null) animator.Play(IdleState, 0, Rand.value);
    }

    /// <summary>Draws a name at random; it leaves the pool, so no name is drawn twice in a visit.</summary>
    public CharacterName PullNameFromList()
    {
        if (characterNames.Count == 0) throw new InvalidOperationException("the name pool is empty");
        int index = Rand.Range(0, characterNames.Count);
        var picked = characterNames[index];
        characterNames.RemoveAt(index);
        return picked;
    }

    /// <summary>Closes the curtain over the home screen, as a scene change does.</summary>
    public void StartLoading()
    {
        var curtain = Node.Find("LoadingMenu");
        if (curtain == null)
        {
            Log.Warning("Home screen has no LoadingMenu");
            return;
        }
        curtain.SetActive(true);
        Node.Find("LoadingMenu/LoadingHolder/AnimationHolder")?.GetComponent<Animator>()?.Play(Scenes.CurtainAnimations.Arriving);
    }

    private static void ShowName(Text?[] holders, CharacterName? name)
    {
        foreach (var text in holders)
            if (text != null) text.text = name?.name ?? "";
    }
}
