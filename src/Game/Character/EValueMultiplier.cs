namespace BeautyDuel.Game.Character;

/// <summary>Worth multiplier of an item; the value is the other factor of its style points.</summary>
public enum EValueMultiplier
{
    None = 0,
    Free = 2,
    Video = 5,
    Exp = 10,
}
