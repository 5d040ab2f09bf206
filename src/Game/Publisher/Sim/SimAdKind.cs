namespace BeautyDuel.Game.Publisher.Sim;

/// <summary>The stand-in overlay a host show call puts up.</summary>
public enum SimAdKind
{
    Banner,
    NativeBanner,
    Interstitial,
    RewardVideo,
    FloatIcon,
    Patch,
}
