namespace BeautyDuel.Platform.Input;

/// <summary>Called in the event-system phase on the frame the wheel turns over this node (or a child without its own handler).</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
