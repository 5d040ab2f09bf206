namespace BeautyDuel.Platform.Input;

/// <summary>Called in the event-system phase when the pointer leaves this node and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
