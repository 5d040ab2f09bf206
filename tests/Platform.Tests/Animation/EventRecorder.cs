/*
 * Turns each call of its public methods into text and keeps the texts in call order, so a test can
 * compare them.
 */
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Tests.Animation;

/// <summary>Receives animation events and writes each call as "Method(arg)".</summary>
public sealed class EventRecorder : Component
{
    public List<string> Calls = new();
    public Action<string>? OnCall;

    public void Hit() => Record("Hit()");
    public void HitInt(int value) => Record($"HitInt({value})");
    public void HitFloat(float value) => Record($"HitFloat({value})");
    public void HitText(string value) => Record($"HitText({value})");

    private void Record(string call)
    {
        // Added before the callback runs, so OnCall already finds this call in the list.
        Calls.Add(call);
        OnCall?.Invoke(call);
    }
}
