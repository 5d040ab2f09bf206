namespace BeautyDuel.Platform.Input;

/// <summary>Called in the event-system phase when the pointer comes over this node or a child.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
