namespace BeautyDuel.Platform.Animation;

/// <summary>A state of one layer of a controller: a clip (or none, an empty state) played at a speed.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, int layer, AnimationClip? clip, float speed, float poseStep = 0f)
    {
        Name = name;
        Layer = layer;
        Clip = clip;
        Speed = speed;
        ownStep = PoseClock.IsStep(poseStep) ? poseStep : 0f;
    }

    private readonly float ownStep;

    public string Name { get; }

    public int Layer { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; }

    /// <summary>
    /// Seconds between poses (0: a pose every frame). A stepped state's time, events and
    /// transitions run exactly; only the pose is sampled, at the state's exact time, on the frames
    /// where the engine's shared steps begin (on real time), so every animator stepped alike changes
    /// on the same frames, whatever clock it runs on (see <see cref="PoseClock"/>).
    /// Entering the state poses at once.
    /// The state's own step, else its clip's <see cref="AnimationClip.poseStep"/>.
    /// </summary>
    public float PoseStep => ownStep > 0f ? ownStep : Clip is { } c && PoseClock.IsStep(c.poseStep) ? c.poseStep : 0f;

    /// <summary>Seconds; an empty state lasts one second, which only exit times notice.</summary>
    public float Length => Clip == null ? 1f : Clip.length;

    public bool Loop => Clip?.isLooping ?? false;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Controller binding index of each curve of <see cref="Clip"/>.</summary>
    internal int[] BindingIndexes { get; set; } = Array.Empty<int>();

    internal void AddTransition(AnimatorTransition t) => transitions.Add(t);

    public override string ToString() => Name;
}
