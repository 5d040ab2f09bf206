namespace BeautyDuel.Platform.Input;

/// <summary>Called in the event-system phase when the pointer goes down over this node or a child.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
