namespace BeautyDuel.Platform.Animation;

/// <summary>
/// A curve of value over time through keys joined by cubic Hermite segments (each key's out
/// slope and the next key's in slope). Before the first key and after the last it holds their
/// values. An infinite slope holds the segment's start value (a step).
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>A copy of the keys, in time order.</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])keys.Clone();
        set
        {
            keys = (Keyframe[])value.Clone();
            Array.Sort(keys, (a, b) => a.time.CompareTo(b.time));
        }
    }

    public int length => keys.Length;

    public Keyframe this[int index] => keys[index];

    /// <summary>Adds a key and returns its index.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public int AddKey(Keyframe key)
    {
        var list = new List<Keyframe>(keys) { key };
        list.Sort((a, b) => a.time.CompareTo(b.time));
        keys = list.ToArray();
        return Array.IndexOf(keys, key);
    }

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0) return 0f;
        if (time <= k[0].time || k.Length == 1) return k[0].value;
        int last = k.Length - 1;
        if (time >= k[last].time) return k[last].value;
        int i = 0;
        while (time >= k[i + 1].time) i++;
        return Hermite(k[i], k[i + 1], time);
    }

    internal static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float t = (time - a.time) / dt;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1;
        float h10 = t3 - 2 * t2 + t;
        float h01 = -2 * t3 + 3 * t2;
        float h11 = t3 - t2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    /// <summary>From (timeStart, valueStart) to (timeEnd, valueEnd), flat at both ends (slow in, slow out).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>The same value at every time.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));
}
