/*
 * Counts the clicks its node receives, so a test can check the total.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Platform.Tests.Physics;

public class ClickCounter : Component, IPointerClickHandler
{
    public int Count;

    public void OnPointerClick(PointerEventData eventData) => Count++;
}
