namespace BeautyDuel.Platform.Input;

/// <summary>Called in the event-system phase once the pointer, held, has moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
