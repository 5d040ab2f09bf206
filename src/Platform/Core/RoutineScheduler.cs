/*
 * Drives routines as stacks of enumerators, with the innermost on top. Start runs a body at once
 * up to its first wait; after that ResumeAll and ResumeEndOfFrame decide which routines are due
 * and hand them to Advance, which stores the next wait on the routine. Stopping only marks a
 * routine as done, and the list is pruned at the end of ResumeAll.
 */
using System.Collections;

namespace BeautyDuel.Platform.Core;

/// <summary>Resumes routines once per frame, after the animators; end-of-frame waits in the late pass.</summary>
public sealed class RoutineScheduler
{
    private readonly Engine engine;
    private static readonly Predicate<Routine> IsFinished = r => r.IsDone;
    private readonly List<Routine> routines = new();

    internal RoutineScheduler(Engine engine) => this.engine = engine;

    public int Count => routines.Count(r => !r.IsDone);

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // The caller gets a finished handle rather than null, so yielding on it can't block.
        if (owner.IsDestroyed || owner.Node == null || !owner.Node.ActiveInHierarchy || !owner.Node.IsInWorld)
        {
            Log.Warning($"Routine not started: {owner.GetType().Name} on {owner.Node?.Path} is not active");
            routine.Finish();
            return routine;
        }
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Finish();
    }

    /// <summary>The routine pass of a frame.</summary>
    internal void ResumeAll()
    {
        // Routines started during the pass are appended beyond this count and already ran their
        // first step, so they wait for a later pass. Removal follows the loop to keep indices
        // valid.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && r.Wait is not WaitForEndOfFrame && Ready(r)) Advance(r);
        }
        if (routines.Count > 0) routines.RemoveAll(IsFinished);
    }

    /// <summary>The end-of-frame pass.</summary>
    internal void ResumeEndOfFrame()
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && r.Wait is WaitForEndOfFrame) Advance(r);
        }
    }

    private bool Ready(Routine r)
    {
        var clock = engine.Clock;
        // A null yielded in frame 10 is ready from frame 11. The small tolerance absorbs rounding,
        // so a wait due at 1.0 passes at 0.9999999995.
        return r.Wait switch
        {
            null => clock.FrameCount > r.YieldFrame,
            WaitForSeconds or WaitForSecondsRealtime => (r.Wait is WaitForSeconds ? clock.GameTime : clock.RealTime) >= r.ResumeAt - 1e-9,
            WaitUntil u => u.Condition(),
            WaitWhile w => !w.Condition(),
            IAwaitable a => a.IsDone,
            _ => clock.FrameCount > r.YieldFrame,
        };
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex) when (engine.CatchComponentErrors)
            {
                Log.Error($"Routine of {r.Owner.GetType().Name} on {r.Owner.Node?.Path}: {ex.GetType().Name}: {ex.Message}");
                r.Finish();
                return;
            }
            // The body may have stopped its own routine, which empties the stack; popping it would
            // then throw.
            if (r.IsDone) return;
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.Finish(); return; }
                continue;
            }
            var y = top.Current;
            // The nested body starts in this same frame, and when it ends the loop resumes its
            // caller without losing a frame.
            if (y is IEnumerator nested) { r.Stack.Push(nested); continue; }
            r.Wait = y;
            r.YieldFrame = engine.Clock.FrameCount;
            if (y is WaitForSeconds ws) r.ResumeAt = engine.Clock.GameTime + ws.Seconds;
            else if (y is WaitForSecondsRealtime wr) r.ResumeAt = engine.Clock.RealTime + wr.Seconds;
            // A condition that already holds still waits for the next routine pass.
            return;
        }
    }
}
