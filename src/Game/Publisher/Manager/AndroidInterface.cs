using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// An older host helper some scenes carry: the back key ends the app, and "playing an ad" only
/// runs its callback. Kept for scenes built with it.
/// </summary>
public sealed class AndroidInterface : SingletonComponent<AndroidInterface>
{
    public static bool contactUsControl;

    public object? jc;
    public object? jo;
    public Action? onAdPlayed;

    protected override void Awake()
    {
        base.Awake();
        Node.DontDestroyOnLoad(Node);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Backspace) || Input.GetKeyDown(KeyCode.Escape)) Application.Quit();
    }

    public void Quit() => Application.Quit();

    public void PlayAd(Action? onAdPlayed)
    {
        this.onAdPlayed = onAdPlayed;
        onAdPlayed?.Invoke();
    }

    public void OnAdPlayed() => onAdPlayed?.Invoke();

    public void ContactUsControl() { }
    public void LoadAd() { }
    public void GameStart() { }
    public void GameFinish() { }
    public void PlayBanner() { }
    public void PlayNative() { }

    internal static new void ResetStatics() => contactUsControl = false;
}
