namespace BeautyDuel.Platform.Animation;

/// <summary>Run-time state of one layer of one animator.</summary>
internal sealed class AnimatorLayerPlayback
{
    public AnimatorState? State;

    /// <summary>Seconds of state time since the state began (already times the speeds).</summary>
    public double Time;

    /// <summary>State time up to which events have fired.</summary>
    public double EventCursor;

    /// <summary>Whether an event exactly at <see cref="EventCursor"/> is still due (just after entering).</summary>
    public bool CursorInclusive;

    public float Weight;

    /// <summary>Bumped each time a state is entered, so a state change made by an event handler is seen.</summary>
    public int Version;

    public void Enter(AnimatorState? state, double time, double eventsFrom)
    {
        State = state;
        Time = time;
        EventCursor = eventsFrom;
        CursorInclusive = true;
        Version++;
    }

    public float NormalizedTime(double time)
    {
        if (State == null) return 0f;
        float length = State.Length;
        return length > 0f ? (float)(time / length) : 1f;
    }

    /// <summary>Clip time of the pose last written, the clock step it was written in, and the state entry it belongs to.</summary>
    public float PosedTime;

    public long PosedTick = long.MinValue;

    public int PosedVersion = -1;

    public AnimatorLayerPlayback Copy() => (AnimatorLayerPlayback)MemberwiseClone();
}
