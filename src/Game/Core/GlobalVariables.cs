using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Core;

/// <summary>
/// The game state that outlives a scene. Its values belong to the type, so they survive scene
/// loads; one store component, on a node kept across loads, fills them once per run.
/// </summary>
public sealed partial class GlobalVariables : Component
{
    public static int currentPlayerIndex;
    public static bool readyToContest;
    public static int[] selectedCharacterIndex = { 0, 0 };
    public static string[] selectedCharacterName = { "First", "Second" };
    public static CharacterDressUpData[] mainCharacterDressUpData = NewDressUpRecords();
    public static CharacterMakeUpData[] mainCharacterMakeUpData = NewMakeUpRecords();
    public static bool ZoomedIn;
    public static int expUnlockedMultiplier = 10;
    public static int expVideoLockedMultiplier = 50;
    public static int expExpLockedMultiplier = 100;
    public static int expAddition = 50;
    public static int experience;
    public static int currentLvl = 1;
    public static int nextLvlExpNeeded = 500;
    public static int currentLvlExpNeeded;
    public static Dictionary<string, int> xpBuffer = new();
    public static Dictionary<string, int>[] contestVotesBufffers = NewVoteBuffers();
    public static int numberOfItemsUsed;
    public static GlobalVariables? instance;

    /// <summary>Experience needed to leave level 1; a scene may set another value before the store is created.</summary>
    public int lvl2Points = 500;

    /// <summary>The start-up sequence. A second store only removes itself: the first one's records stay.</summary>
    protected override void Awake()
    {
        if (IsRegistered(instance))
        {
            Node.Destroy(Node);
            return;
        }
        instance = this;
        Node.DontDestroyOnLoad(Node);
        Input.multiTouchEnabled = false;
        ReadProgress();
        contestVotesBufffers = NewVoteBuffers();
        InitializeMainCharacterMakeUpData();
        InitializeMainCharacterDressUpData();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void ReadProgress()
    {
        if (Prefs.HasKey(SettingsKeys.Experience))
        {
            experience = Prefs.GetInt(SettingsKeys.Experience);
            currentLvl = Prefs.GetInt(SettingsKeys.CurrentLvl);
            currentLvlExpNeeded = Prefs.GetInt(SettingsKeys.CurrentLvlExpNeeded);
        }
        else
        {
            experience = 0;
            currentLvl = 1;
            currentLvlExpNeeded = 0;
        }
        nextLvlExpNeeded = currentLvl > 1 ? currentLvlExpNeeded + 50 * currentLvl + 50 : lvl2Points;
    }

    // A store left behind by an engine that is gone (or already destroyed) is not registered any more.
    private static bool IsRegistered(GlobalVariables? store) =>
        store != null && !store.IsDestroyed && store.Node is { IsDestroyed: false } n && n.Engine == Engine.Current;

    private static CharacterDressUpData[] NewDressUpRecords() => new[] { new CharacterDressUpData(), new CharacterDressUpData() };

    private static CharacterMakeUpData[] NewMakeUpRecords() => new[] { new CharacterMakeUpData(), new CharacterMakeUpData() };

    private static Dictionary<string, int>[] NewVoteBuffers() => new[] { new Dictionary<string, int>(), new Dictionary<string, int>() };

    /// <summary>Back to the values at program start (see <see cref="Kit.GameReset"/>).</summary>
    internal static void ResetStatics()
    {
        currentPlayerIndex = 0;
        readyToContest = false;
        selectedCharacterIndex = new[] { 0, 0 };
        selectedCharacterName = new[] { "First", "Second" };
        mainCharacterDressUpData = NewDressUpRecords();
        mainCharacterMakeUpData = NewMakeUpRecords();
        ZoomedIn = false;
        expUnlockedMultiplier = 10;
        expVideoLockedMultiplier = 50;
        expExpLockedMultiplier = 100;
        expAddition = 50;
        experience = 0;
        currentLvl = 1;
        nextLvlExpNeeded = 500;
        currentLvlExpNeeded = 0;
        xpBuffer = new Dictionary<string, int>();
        contestVotesBufffers = NewVoteBuffers();
        numberOfItemsUsed = 0;
        instance = null;
    }
}
