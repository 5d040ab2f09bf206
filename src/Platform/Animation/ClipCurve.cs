namespace BeautyDuel.Platform.Animation;

/// <summary>
/// The keys of one property of one node, the node named by its path relative to the animator's
/// node ("" is the animator's own node, "Arm/Hand" a descendant).
/// </summary>
public sealed class ClipCurve
{
    private readonly List<ClipKey> keys = new();

    public ClipCurve(string path, AnimatedProperty property)
    {
        Path = path ?? "";
        Property = property;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public IReadOnlyList<ClipKey> Keys => keys;

    /// <summary>Adds a key, keeping time order (a key at an existing time replaces it).</summary>
    public void Add(ClipKey key)
    {
        int i = 0;
        while (i < keys.Count && keys[i].time < key.time) i++;
        if (i < keys.Count && keys[i].time == key.time) keys[i] = key;
        else keys.Insert(i, key);
    }

    /// <summary>The value at <paramref name="time"/> seconds into the clip; held before the first and after the last key.</summary>
    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        if (time <= keys[0].time || n == 1) return keys[0].value;
        if (time >= keys[n - 1].time) return keys[n - 1].value;
        int i = 0;
        while (time >= keys[i + 1].time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        float dt = b.time - a.time;
        float t = (time - a.time) / dt;
        var ease = Property == AnimatedProperty.Active ? KeyEase.Constant : a.ease;
        switch (ease)
        {
            case KeyEase.Constant: return a.value;
            case KeyEase.EaseIn: t *= t; break;
            case KeyEase.EaseOut: t = 1f - (1f - t) * (1f - t); break;
            case KeyEase.EaseInOut: t = t * t * (3f - 2f * t); break;
            case KeyEase.Tangents:
                return AnimationCurve.Hermite(new Keyframe(a.time, a.value, a.inTangent, a.outTangent), new Keyframe(b.time, b.value, b.inTangent, b.outTangent), time);
        }
        return a.value + (b.value - a.value) * t;
    }
}
