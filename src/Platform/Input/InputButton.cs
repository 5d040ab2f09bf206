/*
 * Labels the button that PointerEventData carries, initially Left.
 */
namespace BeautyDuel.Platform.Input;

public enum InputButton
{
    /// <summary>
    /// Zero, so also the enum's default.
    /// </summary>
    Left,
    Right,
    Middle,
}
