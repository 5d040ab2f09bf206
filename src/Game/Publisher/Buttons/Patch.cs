using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

/// <summary>A patch ad while its node is shown (with an interstitial first, unless turned off); hidden, the patch closes.</summary>
public sealed class Patch : Component
{
    public bool isShowInsert = true;

    protected override void OnEnable()
    {
        var ads = AdsMgr.ins;
        if (ads == null) return;
        if (isShowInsert) ads.RequestNativeInterstitialAd(null);
        ads.RequestWaterFallPatchAd(AdsMgr.m_PatchAdParam1, null);
    }

    protected override void OnDisable() => AdsMgr.ins?.ClosePatchAd(AdsMgr.m_PatchAdParam1);
}
