/*
 * Lets tests compare the exact order of pointer events across several nodes, since handlers given
 * the same list write into one log. Drag events are also kept as copies, so that their positions
 * and deltas can be checked after the gesture has ended.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Platform.Tests.Input;

/// <summary>Records every pointer event it gets, as "name:Event", into a shared list.</summary>
internal sealed class RecordingHandler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// While this is null, events are dropped from the log, but drags are still kept.
    /// </summary>
    public List<string>? log;
    public List<PointerEventData> drags = new();

    public void OnPointerDown(PointerEventData e) => Add("Down");
    public void OnPointerUp(PointerEventData e) => Add("Up");
    public void OnPointerClick(PointerEventData e) => Add("Click");
    public void OnPointerEnter(PointerEventData e) => Add("Enter");
    public void OnPointerExit(PointerEventData e) => Add("Exit");
    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");
    public void OnDrag(PointerEventData e) { Add("Drag"); drags.Add(Snapshot(e)); }
    public void OnEndDrag(PointerEventData e) => Add("EndDrag");

    private void Add(string what) => log?.Add(Node.Name + ":" + what);

    /// <summary>
    /// Shallow copy, made through reflection because MemberwiseClone is protected; later changes to
    /// the event object's fields then leave the recorded drag as it was.
    /// </summary>
    private static PointerEventData Snapshot(PointerEventData e) => (PointerEventData)typeof(object)
        .GetMethod("MemberwiseClone", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
        .Invoke(e, null)!;
}
