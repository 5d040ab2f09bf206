namespace BeautyDuel.Game.Character;

/// <summary>An item's contest worth: tier × multiplier, so either one at None makes it worthless.</summary>
public static class StylePointRule
{
    public static int Compute(ECategoryTier tier, EValueMultiplier multiplier) => (int)tier * (int)multiplier;
}
