using System.Collections;

namespace BeautyDuel.Platform.Core;

/// <summary>A running timed routine; the handle that stops it. Done when it ends or is stopped.</summary>
public sealed class Routine : IAwaitable
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    internal object? Wait { get; set; }
    internal int YieldFrame { get; set; }
    internal double ResumeAt { get; set; }

    /// <summary>Ends the routine; it will not be resumed again.</summary>
    public void Stop() => Finish();

    internal void Finish()
    {
        IsDone = true;
        Stack.Clear();
        Wait = null;
    }
}
