namespace BeautyDuel.Platform.Animation;

/// <summary>
/// A move from one state (or from any state of the layer) to another once every condition holds
/// and, with an exit time, once the state has played that far (a normalized time; on a looping
/// state below 1 it is checked every cycle). Switches at once: the pose jumps to the new state.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, AnimatorCondition[] conditions, float? exitTime)
    {
        From = from;
        To = to;
        Conditions = conditions;
        ExitTime = exitTime;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    public float? ExitTime { get; }

    /// <summary>Any-state transitions may restart the state they lead to only when this is set.</summary>
    public bool CanTransitionToSelf { get; init; }

    /// <summary>Indexes of <see cref="Conditions"/>' parameters in the controller, resolved when built.</summary>
    internal int[] ParameterIndexes { get; set; } = Array.Empty<int>();

    public override string ToString() => $"{From?.Name ?? "Any State"} -> {To.Name}";
}
