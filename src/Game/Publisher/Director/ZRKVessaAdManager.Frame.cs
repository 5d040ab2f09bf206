/*
 * Drives the director's clocks each frame and keeps the current banner in step with the last
 * banner request. Cool-downs, ad holds, per-key refreshes and the banner interval count in
 * unscaled time, so they go on while an ad holds the game at time scale 0. Per-key refreshes go
 * through Request and its pacing, while banner repeats call Dispatch directly and meet only the
 * cool-down.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Scenes;
using T = BeautyDuel.Game.Publisher.ZRKType.ShowAdType;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKVessaAdManager
{
    private readonly List<string> refreshKeys = new();
    private readonly List<string> coolKeys = new();

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        coolKeys.Clear();
        coolKeys.AddRange(CDTimePool.Keys);
        // A finished cool-down stays in the pool at 0, because Dispatch reads the key's presence
        // as a sign that a countdown was started before.
        foreach (var key in coolKeys) CDTimePool[key] = Math.Max(0f, CDTimePool[key] - dt);
        RunHolds(dt);
        // Sets time back to 0 if other code changed the scale during a hold.
        if (isPause && Time.timeScale != 0f) Time.timeScale = 0f;
        RunRefresh(dt);
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Backspace)) zrkBridge?.OnQuitGame();
        timer += dt;
        if (isRefresh && timer >= setBannerIntervalTime)
        {
            timer = 0f;
            if (showBannerAble.show && bannerParam != null) Dispatch(bannerParam, bannerParam.param, null, null);
        }
    }

    private void RunRefresh(float dt)
    {
        refreshKeys.Clear();
        refreshKeys.AddRange(adRefreshPool.Keys);
        foreach (var key in refreshKeys)
        {
            // Dispatch can drop a key from the pool through an entry's remove key, so a copied key
            // may be gone.
            if (!adRefreshPool.TryGetValue(key, out float left)) continue;
            left -= dt;
            if (left > 0f) { adRefreshPool[key] = left; continue; }
            // Restarts from the full time and drops the overshoot: 0.01 left and a 0.03 frame give
            // 30 again for a refresh time of 30.
            adRefreshPool[key] = LookUp(key)?.refreshTime ?? 0;
            if (channel != ZRKType.Channel.NONE) Request(key, null, null);
        }
    }

    public (string key, bool isShow) ShowBannerAble
    {
        get => showBannerAble;
        set => SetBanner(value.key, value.isShow);
    }

    private void SetBanner(string key, bool show)
    {
        showBannerAble = (key, show);
        if (!isRefresh || key == null || !showAdList.Any(e => e.key == key)) return;
        if (!show)
        {
            if (bannerParam != null) CloseBanner();
            return;
        }
        // A new banner gets a full interval before its first repeat.
        timer = 0f;
        if (bannerParam != null) CloseBanner();
        bannerParam = LookUp(key);
        if (bannerParam != null) Dispatch(bannerParam, bannerParam.param, null, null);
    }

    private void CloseBanner()
    {
        var b = zrkBridge;
        int param = bannerParam!.param;
        if (b?.ao != null)
        {
            if (bannerParam.showAdType == T.showNativeBanner) b.CloseNativeBanner(param);
            else if (bannerParam.showAdType == T.showFallsBanner) b.CloseFallsBanner(param);
            else b.CloseBanner(param);
            return;
        }
        Node.Engine?.Scenes.Find("ZRKTestAds")?.SendMessage("CloseNativeBanner");
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (!isRefresh) return;
        // If several entries name this scene, each replaces the one before, so the last one stays.
        foreach (var entry in sceneBanners.ToArray())
            if (entry.sceneName == scene.Name) ShowBannerAble = (entry.key, true);
    }
}
