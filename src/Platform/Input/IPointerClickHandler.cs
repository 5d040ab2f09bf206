namespace BeautyDuel.Platform.Input;

/// <summary>Called in the event-system phase when the pointer goes up over the node that took the press.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
