using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Animation;

public sealed partial class Animator
{
    // A frame never fires more cycles of a looping clip than this (a tiny clip after a long stall).
    private const int MaxCyclesPerStep = 256;

    /// <summary>
    /// Advances every layer by <paramref name="seconds"/> × <see cref="speed"/>: fires the events
    /// crossed, takes at most one transition per layer, then writes the pose. The animation system
    /// calls it once per frame; tests and tools may call it directly, and then every state is
    /// posed exactly (there is no clock to step on).
    /// </summary>
    public void Advance(float seconds) => Advance(seconds, null);

    /// <summary>As <see cref="Advance(float)"/>, with the clock whose shared steps stepped states pose on.</summary>
    internal void Advance(float seconds, EngineClock? clock)
    {
        var rt = runtime;
        if (rt == null || Node == null || Node.IsDestroyed) return;
        if (rt.NeedsBinding) rt.Bind(Node);
        double step = (double)seconds * speed;
        for (int i = 0; i < rt.Layers.Length; i++)
        {
            var lp = rt.Layers[i];
            var state = lp.State;
            if (state == null) continue;
            double before = lp.Time;
            lp.Time += step * state.Speed;
            if (lp.Time < 0) lp.Time = 0;
            int version = lp.Version;
            if (!FireEvents(lp)) return;
            if (lp.Version == version) TakeTransition(rt, lp, before);
        }
        if (IsDestroyed || Node.IsDestroyed) return;
        if (rt.NeedsBinding) rt.Bind(Node);
        ApplyPose(rt, clock);
    }

    /// <summary>Fires the events between the cursor and the layer's time; false when a handler disabled or destroyed this animator.</summary>
    private bool FireEvents(AnimatorLayerPlayback lp)
    {
        var state = lp.State!;
        var clip = state.Clip;
        double from = lp.EventCursor, to = lp.Time;
        bool inclusive = lp.CursorInclusive;
        lp.EventCursor = to;
        lp.CursorInclusive = false;
        if (clip == null || clip.Events.Count == 0 || to < from || (to == from && !inclusive)) return true;
        int version = lp.Version;
        var events = clip.Events;
        double length = clip.length;
        if (!clip.isLooping || length <= 0)
        {
            for (int e = 0; e < events.Count; e++)
            {
                double t = events[e].time;
                if ((t > from || (inclusive && t == from)) && t <= to && !Fire(lp, version, events[e])) return IsActiveAndEnabled;
            }
            return true;
        }
        long first = (long)Math.Floor(from / length);
        long last = Math.Min((long)Math.Floor(to / length), first + MaxCyclesPerStep);
        for (long cycle = first; cycle <= last; cycle++)
        {
            double offset = cycle * length;
            for (int e = 0; e < events.Count; e++)
            {
                double t = offset + events[e].time;
                if ((t > from || (inclusive && t == from)) && t <= to && !Fire(lp, version, events[e])) return IsActiveAndEnabled;
            }
        }
        return true;
    }

    /// <summary>Calls the event's method; false when the handler changed the layer's state or turned the animator off.</summary>
    private bool Fire(AnimatorLayerPlayback lp, int version, AnimationEvent e)
    {
        Node.SendMessage(e.functionName, e.argument, requireReceiver: true);
        return lp.Version == version && IsActiveAndEnabled && !Node.IsDestroyed;
    }

    private void TakeTransition(AnimatorRuntime rt, AnimatorLayerPlayback lp, double before)
    {
        var state = lp.State!;
        var layer = rt.Controller.Layers[state.Layer];
        float prevNorm = lp.NormalizedTime(before), norm = lp.NormalizedTime(lp.Time);
        AnimatorTransition? chosen = null;
        double overshoot = 0;
        foreach (var t in layer.AnyStateTransitions)
        {
            if (t.To == state && !t.CanTransitionToSelf) continue;
            if (Allows(rt, t, state, prevNorm, norm, out overshoot)) { chosen = t; break; }
        }
        if (chosen == null)
            foreach (var t in state.Transitions)
                if (Allows(rt, t, state, prevNorm, norm, out overshoot)) { chosen = t; break; }
        if (chosen == null) return;
        var idx = chosen.ParameterIndexes;
        for (int c = 0; c < idx.Length; c++)
            if (rt.Controller.Parameters[idx[c]].Type == AnimatorParameterType.Trigger) rt.Values[idx[c]] = 0f;
        lp.Enter(chosen.To, overshoot, 0);
        rt.OnStateEntered();
    }

    private static bool Allows(AnimatorRuntime rt, AnimatorTransition t, AnimatorState state, float prevNorm, float norm, out double overshoot)
    {
        overshoot = 0;
        if (t.ExitTime is float exit)
        {
            double passed;
            if (state.Loop && exit < 1f)
            {
                // Checked once per cycle, when the fraction passes the exit time.
                double cycles = Math.Floor(norm - exit);
                if (cycles < 0 || (cycles <= Math.Floor(prevNorm - exit) && prevNorm != 0f)) return false;
                passed = norm - exit - cycles;
            }
            else
            {
                if (norm < exit) return false;
                passed = norm - exit;
            }
            // A transition held back by its conditions starts the next state fresh, not far into it.
            overshoot = Math.Min(passed, norm - prevNorm) * state.Length;
        }
        var idx = t.ParameterIndexes;
        for (int c = 0; c < idx.Length; c++)
            if (!t.Conditions[c].Holds(rt.Values[idx[c]])) return false;
        return true;
    }

    private void ApplyPose(AnimatorRuntime rt, EngineClock? clock)
    {
        var bindings = rt.Bindings;
        var keys = rt.Controller.Bindings;
        for (int i = 0; i < bindings.Length; i++) bindings[i].AnimatedThisFrame = false;
        for (int i = 0; i < rt.Layers.Length; i++)
        {
            var lp = rt.Layers[i];
            var clip = lp.State?.Clip;
            if (clip == null) continue;
            float weight = i == 0 ? 1f : lp.Weight;
            if (weight <= 0f) continue;
            float time = PoseTime(lp, clip, clock);
            var map = rt.Controller.BindingsOf(lp.State!);
            for (int c = 0; c < map.Length; c++)
            {
                if (map[c] >= bindings.Length) continue;
                var b = bindings[map[c]];
                var property = keys[map[c]].Property;
                if (!b.IsLive(property)) continue;
                if (!b.AnimatedLastFrame && !b.AnimatedThisFrame)
                {
                    // Taken over just now: remember what the game had, to give it back on release.
                    b.DefaultValue = b.Read(property);
                    b.HasDefault = true;
                }
                float value = clip.Curves[c].Evaluate(time);
                if (weight < 1f && property != AnimatedProperty.Active)
                    value = b.Read(property) + (value - b.Read(property)) * weight;
                else if (weight < 0.5f) continue;
                b.Write(property, value);
                b.AnimatedThisFrame = true;
            }
        }
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            if (writeDefaults && b.AnimatedLastFrame && !b.AnimatedThisFrame && b.HasDefault && b.IsLive(keys[i].Property))
                b.Write(keys[i].Property, b.DefaultValue);
            b.AnimatedLastFrame = b.AnimatedThisFrame;
        }
    }

    // A stepped state keeps its last pose until the clock enters the next step (or the state is entered again).
    private static float PoseTime(AnimatorLayerPlayback lp, AnimationClip clip, EngineClock? clock)
    {
        long tick = clock?.PoseTick(lp.State!.PoseStep) ?? long.MinValue;
        if (tick != long.MinValue && tick == lp.PosedTick && lp.Version == lp.PosedVersion) return lp.PosedTime;
        lp.PosedTime = SampleTime(clip, lp.Time);
        lp.PosedTick = tick;
        lp.PosedVersion = lp.Version;
        return lp.PosedTime;
    }

    private static float SampleTime(AnimationClip clip, double time)
    {
        double length = clip.length;
        if (length <= 0) return 0f;
        if (!clip.isLooping) return (float)Math.Min(time, length);
        return (float)(time % length);
    }
}
