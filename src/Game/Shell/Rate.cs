using System.Collections;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// The rate prompt: a star press lights the stars up to it one by one, closes the prompt and opens
/// the store page; "no thanks" only closes it. Either way it never comes back.
/// </summary>
public sealed class Rate : Component
{
    public const string PopUpName = "PopUpRate";
    public const string StarsPath = "AnimationHolder/Body/ContentHolder/StarsHolder/";
    public const float StarSeconds = 0.2f;
    public const float BeforeCloseSeconds = 0.5f;

    public static int appStartedNumber;
    public static int alreadyRated;

    internal static void ResetStatics() => appStartedNumber = alreadyRated = 0;

    public string rateURL = "";
    public bool rateClicked;

    protected override void Start() =>
        rateURL = "market://details?id=" + Engine.Require().Service<SystemHost>().identifier;

    /// <summary>A star button: only the first press counts.</summary>
    public void RateClicked(int number)
    {
        if (rateClicked) return;
        rateClicked = true;
        StoreRated();
        StartCoroutine(ActivateStars(number));
    }

    public void NoThanks()
    {
        StoreRated();
        HideRateMenu(PopUp());
    }

    public void HideRateMenu(Node? menu)
    {
        if (menu == null) return;
        World.Find("Canvas")?.GetComponent<MenuManager>()?.ClosePopUpMenu(menu);
    }

    public void ShowRateMenu() => GetComponent<Animator>()?.Play("Open");

    private IEnumerator ActivateStars(int number)
    {
        for (int k = 1; k <= number; k++)
        {
            var star = PopUp().Find($"{StarsPath}StarBG{k}/Star{k}");
            if (star?.GetComponent<Image>() is { } image) image.Enabled = true;
            SoundManager.Instance?.Play_ButtonClick3();
            yield return new WaitForSeconds(StarSeconds);
        }
        yield return new WaitForSeconds(BeforeCloseSeconds);
        HideRateMenu(PopUp());
        yield return null;
        Prefs.SetInt(SettingsKeys.AlreadyRated, 1);
        Prefs.Save();
        // The store is outside the game: a grown-up opens it; the keys above never wait for that.
        string url = rateURL;
        Gate.ParentalGate.Ask("rate", () => Engine.Require().Service<SystemHost>().OpenURL(url));
    }

    // The prompt is the scene node "PopUpRate"; this component normally sits on it.
    private Node PopUp() => Node.Name == PopUpName ? Node : World.Find(PopUpName, includeInactive: true) ?? Node;

    private static void StoreRated()
    {
        alreadyRated = 1;
        Prefs.SetInt(SettingsKeys.AlreadyRated, 1);
        Prefs.Save();
    }
}
