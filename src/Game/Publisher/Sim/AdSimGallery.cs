using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher.Sim;

/// <summary>
/// Review scene "AdSimGallery": the host simulator's stand-ins one after the other, on a loop of
/// <see cref="Loop"/> seconds, so each can be looked at and pictured (its own simulator; the game's
/// host is left alone).
/// </summary>
public sealed class AdSimGallery : Component
{
    public const string Name = "AdSimGallery";

    /// <summary>
    /// Times must rise and stay below Loop, since Update stops at the first step not yet due. Each
    /// name needs a case in Play, or it is only logged.
    /// </summary>
    private static readonly (float At, string What)[] Steps =
    {
        (0f, "banner"), (2f, "native"), (4f, "small"), (6f, "interstitial"), (10f, "video"),
        (17.5f, "toast"), (19.5f, "privacy"), (21.5f, "age"), (23.5f, "quit"),
    };

    public const float Loop = 26f;

    private HostSimulator? sim;
    private float clock;
    private int next;

    public static void Build()
    {
        var root = new Node("Gallery");
        PublisherUi.MakeCanvas(root, 0);
        PublisherUi.Stretch("Backdrop", root).Node.AddComponent<BeautyDuel.Platform.UI.Image>().sprite = BeautyDuel.Game.Kit.ArtShelf.Shell.Get("stage_backdrop");
        root.AddComponent<AdSimGallery>();
    }

    protected override void Start()
    {
        // The fail rate is left at 0, so no show step is turned into a simulated failure.
        sim = new HostSimulator(Node.Engine!, "OPPO");
        World.AnnounceArrived();
    }

    protected override void Update()
    {
        if (sim == null) return;
        // Unscaled time keeps the loop going when the game's time scale is 0.
        clock += Time.unscaledDeltaTime;
        while (next < Steps.Length && clock >= Steps[next].At) Play(Steps[next++].What);
        // Checked after the steps, so a long frame still plays the late ones before the restart.
        // The banner then returns on the next frame.
        if (clock < Loop) return;
        clock = 0f;
        next = 0;
    }

    private void Play(string what)
    {
        var s = sim!;
        // Null until the first show creates the overlay, hence the null checks below.
        var ui = s.Overlay;
        Log.Info("ad gallery: " + what);
        switch (what)
        {
            // Closes the quit dialog left from the end of the previous round.
            case "banner": ui?.CloseDialog(); s.Call("showBanner", new object[] { 1 }); break;
            case "native": s.Call("showNativeBanner", new object[] { 2 }); break;
            case "small":
                s.Call("closeNativeBanner", new object[] { 2 });
                s.Call("showWaterFallPatchAd", new object[] { 3 });
                s.Call("showWaterFallFloatIconAd", new object[] { 4 });
                break;
            case "interstitial": s.Call("showNativeInterstitialAd", new object[] { 5 }); break;
            case "video":
                ui?.Hide(SimAdKind.Interstitial, 0, byGame: true);
                s.Call("showRewardVideo", new object[] { 6 });
                break;
            case "toast":
                ui?.Hide(SimAdKind.RewardVideo, 0, byGame: true);
                // Clears the banner, patch and floating icon, leaving the toast and dialogs to be
                // seen alone.
                foreach (var k in new[] { "closeBanner", "closeWaterFallPatchAd", "closeWaterFallFloatIconAd" }) s.Call(k, new object[] { 0 });
                s.Call("showToast", new object[] { "广告加载失败" });
                break;
            case "privacy": s.Call("showPrivacyDialog", new object[] { 0 }); break;
            case "age": s.Call("showPrivacyDialog", new object[] { 1 }); break;
            case "quit": s.Call("onQuitGame", Array.Empty<object>()); break;
        }
    }
}
