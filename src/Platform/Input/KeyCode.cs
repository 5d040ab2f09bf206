namespace BeautyDuel.Platform.Input;

/// <summary>The keys the game reads (the Android back key arrives as <see cref="Escape"/>).</summary>
public enum KeyCode
{
    None,
    Escape,
    Backspace,
    Space,
    Return,
    Left,
    Right,
    Up,
    Down,
}
