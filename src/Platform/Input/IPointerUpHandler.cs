namespace BeautyDuel.Platform.Input;

/// <summary>Called in the event-system phase on the node that took the press, when the pointer goes up (anywhere).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
