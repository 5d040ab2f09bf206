namespace BeautyDuel.Platform.Input;

/// <summary>Called in the event-system phase each frame the pointer moves while dragging.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
