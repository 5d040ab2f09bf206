using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>Answers the touch on a tool button at once (before any drag): the scene binds the tool's selection mark to it.</summary>
public sealed class ToolPress : Component, IPointerDownHandler
{
    public UIEvent onPress = new();

    public void OnPointerDown(PointerEventData eventData) => onPress.Invoke();
}
