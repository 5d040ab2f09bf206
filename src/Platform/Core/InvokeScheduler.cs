/*
 * Keeps calls to be made later by method name and makes them once game time reaches their due
 * time. Add works out the due time from the engine clock, Cancel only marks entries, and RunDue
 * invokes what is due through MessageDispatcher, then sweeps out the marked entries.
 */
namespace BeautyDuel.Platform.Core;

/// <summary>Delayed and repeating calls by method name, timed in game seconds, run after the routines.</summary>
public sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public required Component Target;
        public required string Method;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    private readonly Engine engine;
    private static readonly Predicate<Entry> IsCancelled = e => e.Cancelled;
    private readonly List<Entry> entries = new();

    internal InvokeScheduler(Engine engine) => this.engine = engine;

    internal void Add(Component target, string method, float delay, float rate)
    {
        entries.Add(new Entry { Target = target, Method = method, Due = engine.Clock.GameTime + Math.Max(0, delay), Rate = rate });
    }

    internal void Cancel(Component target, string? method)
    {
        foreach (var e in entries)
            if (e.Target == target && (method == null || e.Method == method)) e.Cancelled = true;
    }

    internal bool IsPending(Component target, string method) =>
        entries.Any(e => !e.Cancelled && e.Target == target && e.Method == method);

    internal void RunDue()
    {
        double now = engine.Clock.GameTime;
        // The count is fixed first, so a call added by an invoked method waits for the next pass.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Target.IsDestroyed) { e.Cancelled = true; continue; }
            if (now < e.Due - 1e-9) continue;
            // Steps from the due time, not from now, to avoid drift, and runs once per pass: due
            // 1.0 at rate 0.1, a pass at 1.25 calls once and leaves 1.1.
            if (e.Rate > 0) e.Due += e.Rate;
            else e.Cancelled = true;
            if (!MessageDispatcher.TryInvoke(e.Target, e.Method, null))
                Log.Warning($"Invoke: {e.Target.GetType().Name} has no method {e.Method}");
        }
        if (entries.Count > 0) entries.RemoveAll(IsCancelled);
    }
}
