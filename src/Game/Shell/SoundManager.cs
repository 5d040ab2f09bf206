using System.Collections;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// The game's one sound component: a source per sound (children of its node), the background
/// music from the first run on, and one operation per effect, each gated by the class-wide
/// switches. The first manager of a run wins; a later one removes its own node.
/// </summary>
public sealed partial class SoundManager : Component
{
    /// <summary>1 while music (and the long tool loops) may play; any other value means off.</summary>
    public static int musicOn = 1;

    /// <summary>1 while sound effects may play; any other value means off.</summary>
    public static int soundOn = 1;

    private static SoundManager? instance;

    public AudioSource? gameplayMusic;
    public AudioSource? buttonClick;
    public AudioSource? buttonClick2;
    public AudioSource? buttonClick3;
    public AudioSource? buttonClick4;
    public AudioSource? buttonClick5;
    public AudioSource? pimplesPop;
    public AudioSource? plasterPop;
    public AudioSource? eyebowsPop;
    public AudioSource? characterSelected;
    public AudioSource? characterLocked;
    public AudioSource? applyCreme;
    public AudioSource? applyShampoo;
    public AudioSource? phoneNotification;
    public AudioSource? phoneSms;
    public AudioSource? voting;
    public AudioSource? itemPickUp;
    public AudioSource? itemShower;
    public AudioSource? itemSteamer;
    public AudioSource? itemMassage;

    private bool duplicate;

    /// <summary>The manager in use; when none is registered, the first live one in the loaded scenes.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (!IsLive(instance)) instance = Engine.Current?.Scenes.FindObjectsOfType<SoundManager>().FirstOrDefault(IsLive);
            return instance;
        }
    }

    /// <summary>The manager in use, created (kept across loads) when there is none yet.</summary>
    public static SoundManager EnsureCreated() => Instance ?? SoundManagerBuilder.Create();

    protected override void Awake()
    {
        if (IsLive(instance) && instance != this)
        {
            // A scene that brings its own manager keeps the one already playing.
            duplicate = true;
            Node.Destroy(Node);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (duplicate) return;
        if (Node.Parent == null) Node.DontDestroyOnLoad(Node);
        else Log.Warning($"Sound manager {Node.Path} is not a root node; it will not outlive its scene");
        RestoreSwitches();
        Play_GameplayMusic();
        KeepScreenAwake();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Reads "MusicOn" and "SoundOn" when the store has them (a fresh install keeps both on).</summary>
    internal static void RestoreSwitches()
    {
        if (!Prefs.HasKey(SettingsKeys.SoundOn)) return;
        musicOn = Prefs.GetInt(SettingsKeys.MusicOn);
        soundOn = Prefs.GetInt(SettingsKeys.SoundOn);
    }

    /// <summary>Mutes every source below the manager's node.</summary>
    public void MuteAllSounds() => SetMute(true);

    public void UnmuteAllSounds() => SetMute(false);

    private void SetMute(bool mute)
    {
        foreach (var child in Node.Children)
            if (child.GetComponent<AudioSource>() is { } source) source.mute = mute;
    }

    /// <summary>
    /// A routine that fades a source out by <paramref name="time"/> of volume per frame, then stops it
    /// and puts its volume back, so it is ready to play again at full level.
    /// </summary>
    public IEnumerator FadeOut(AudioSource sound, float time)
    {
        float startVolume = sound.volume;
        while (true)
        {
            if (sound.volume <= 0f)
            {
                sound.Stop();
                sound.volume = startVolume;
                yield break;
            }
            sound.volume = MoveTowards(sound.volume, 0f, time);
            yield return null;
        }
    }

    private static float MoveTowards(float current, float target, float step) =>
        Math.Abs(target - current) <= step ? target : current + Math.Sign(target - current) * step;

    // Phones dim and sleep while nobody touches them; a child watching the contest should not lose the screen.
    private static void KeepScreenAwake() => Log.Debug("Screen set to stay awake (no effect on desktop)");

    // A manager of a destroyed node, or of an engine that is no longer running, counts as none.
    private static bool IsLive(SoundManager? m) =>
        m != null && !m.IsDestroyed && !m.duplicate && m.Node is { IsDestroyed: false, IsDestroyPending: false } n && n.Engine == Engine.Current;

    /// <summary>Back to program start: both switches on, no manager registered. For tests.</summary>
    internal static void ResetStatics()
    {
        musicOn = 1;
        soundOn = 1;
        instance = null;
    }
}
