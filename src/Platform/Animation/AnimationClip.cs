namespace BeautyDuel.Platform.Animation;

/// <summary>
/// Keyed node properties and timed events, shared by every animator that plays it. Built in code:
/// <code>
/// var pop = new AnimationClip("PopIn", 0.3f)
///     .Key("", AnimatedProperty.ScaleX, 0f, 0f, KeyEase.EaseOut).Key("", AnimatedProperty.ScaleX, 0.3f, 1f)
///     .Event(0.3f, "OnOpened");
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        isLooping = loop;
    }

    public string name { get; }

    /// <summary>Seconds; a looping clip starts over after this long.</summary>
    public float length { get; set; }

    public bool isLooping { get; set; }

    /// <summary>Seconds between poses for the states that play it (0: every frame); see <see cref="AnimatorState.PoseStep"/>.</summary>
    public float poseStep { get; set; }

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The curve of that node and property, created on first use.</summary>
    public ClipCurve Curve(string path, AnimatedProperty property)
    {
        foreach (var c in curves)
            if (c.Path == path && c.Property == property) return c;
        var created = new ClipCurve(path, property);
        curves.Add(created);
        return created;
    }

    public AnimationClip Key(string path, AnimatedProperty property, float time, float value, KeyEase ease = KeyEase.Linear)
    {
        Curve(path, property).Add(new ClipKey(time, value, ease));
        return this;
    }

    /// <summary>A key with explicit slopes (value per second) on both sides.</summary>
    public AnimationClip KeyTangents(string path, AnimatedProperty property, float time, float value, float inTangent, float outTangent)
    {
        Curve(path, property).Add(new ClipKey(time, value, KeyEase.Tangents, inTangent, outTangent));
        return this;
    }

    /// <summary>Keys x and y of the local position at once.</summary>
    public AnimationClip KeyPosition(string path, float time, float x, float y, KeyEase ease = KeyEase.Linear) =>
        Key(path, AnimatedProperty.PositionX, time, x, ease).Key(path, AnimatedProperty.PositionY, time, y, ease);

    /// <summary>Keys x, y and z of the local scale to the same value.</summary>
    public AnimationClip KeyScale(string path, float time, float scale, KeyEase ease = KeyEase.Linear) =>
        Key(path, AnimatedProperty.ScaleX, time, scale, ease)
            .Key(path, AnimatedProperty.ScaleY, time, scale, ease)
            .Key(path, AnimatedProperty.ScaleZ, time, scale, ease);

    public AnimationClip KeyActive(string path, float time, bool active) =>
        Key(path, AnimatedProperty.Active, time, active ? 1f : 0f, KeyEase.Constant);

    public AnimationClip KeyAlpha(string path, float time, float alpha, KeyEase ease = KeyEase.Linear) =>
        Key(path, AnimatedProperty.Alpha, time, alpha, ease);

    /// <summary>Calls <paramref name="functionName"/> on the animated node's components when the time crosses <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string functionName, object? argument = null)
    {
        var e = new AnimationEvent(time, functionName, argument);
        int i = 0;
        while (i < events.Count && events[i].time <= time) i++;
        events.Insert(i, e);
        return this;
    }

    public override string ToString() => name;
}
