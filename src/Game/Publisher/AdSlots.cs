namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The ad slot keys the game requests, in one place. What each key shows (ad type, pacing) comes
/// from the running channel's configuration; a key it does not define is logged and ignored.
/// </summary>
public static class AdSlots
{
    /// <summary>Native ad on leaving a play scene or stage (salon, make-up, dress-up, accessories) and on closing the battle pop-up after a battle.</summary>
    public const string Nat = "nat";

    /// <summary>Native ad on each character choice, on expanding the menu buttons and on closing the battle pop-up otherwise.</summary>
    public const string Nat1 = "nat_1";

    /// <summary>Floating icon, shown first thing on each character choice.</summary>
    public const string Flo = "flo";

    /// <summary>Closes the floating icon when the accessories scene moves on.</summary>
    public const string Cflo = "cflo";

    /// <summary>The banner, refreshed by the ads manager on its first frame.</summary>
    public const string Ban = "ban";

    /// <summary>Rewarded video: watched to the end, it opens the locked girl or a locked item.</summary>
    public const string Video = "video";
}
