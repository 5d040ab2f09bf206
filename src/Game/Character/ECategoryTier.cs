namespace BeautyDuel.Game.Character;

/// <summary>Worth tier of an item; the value is one factor of its style points.</summary>
public enum ECategoryTier
{
    None = 0,
    Low = 5,
    Mid = 10,
    High = 20,
}
