using System.Collections;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// Step buttons for a list: each press glides the scroll view one step up or down. Dragging is off
/// during the glide so a finger cannot fight it.
/// </summary>
public sealed class ScrollViewButtons : Component
{
    public float speed = 1f;
    public float step = 0.1f;
    public ScrollRect? target;

    protected override void Awake() => target = GetComponent<ScrollRect>();

    public void Increment() => MoveBy(step);

    public void Decrement() => MoveBy(-step);

    private void MoveBy(float delta)
    {
        if (target == null || !target.Enabled || !Node.ActiveInHierarchy) return;
        target.Enabled = false;
        StartCoroutine(Glide(Math.Clamp(target.verticalNormalizedPosition + delta, 0f, 1f)));
    }

    private IEnumerator Glide(float goal)
    {
        var scroll = target!;
        while (true)
        {
            float position = scroll.verticalNormalizedPosition;
            if (MathF.Abs(position - goal) > step * 0.01f)
            {
                float factor = Math.Min(1f, speed * Time.deltaTime);
                scroll.verticalNormalizedPosition = position + (goal - position) * factor;
                yield return null;
                // A list too short to scroll never gets there; don't leave it locked.
                if (scroll.verticalNormalizedPosition != position || factor <= 0f) continue;
            }
            scroll.verticalNormalizedPosition = goal;
            yield return null;
            scroll.Enabled = true;
            yield break;
        }
    }
}
