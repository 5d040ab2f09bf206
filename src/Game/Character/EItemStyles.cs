namespace BeautyDuel.Game.Character;

/// <summary>Style track an item suits. Slot 0 plays Classy, slot 1 Punk.</summary>
public enum EItemStyles
{
    Classy = 0,
    Punk = 1,
}
