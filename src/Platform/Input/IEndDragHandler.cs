namespace BeautyDuel.Platform.Input;

/// <summary>Called in the event-system phase when the pointer goes up after a drag began.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
