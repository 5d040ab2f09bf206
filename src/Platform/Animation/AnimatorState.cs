namespace BeautyDuel.Platform.Animation;

/// <summary>A state of one layer of a controller: a clip (or none, an empty state) played at a speed.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, int layer, AnimationClip? clip, float speed)
    {
        Name = name;
        Layer = layer;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public int Layer { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; }

    /// <summary>Seconds; an empty state lasts one second, which only exit times notice.</summary>
    public float Length => Clip == null ? 1f : Clip.length;

    public bool Loop => Clip?.isLooping ?? false;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Controller binding index of each curve of <see cref="Clip"/>.</summary>
    internal int[] BindingIndexes { get; set; } = Array.Empty<int>();

    internal void AddTransition(AnimatorTransition t) => transitions.Add(t);

    public override string ToString() => Name;
}
