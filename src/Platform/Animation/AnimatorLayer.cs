namespace BeautyDuel.Platform.Animation;

/// <summary>A layer of a controller: its states, the state it starts in, its any-state transitions and weight.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();

    internal AnimatorLayer(string name, int index, float weight)
    {
        Name = name;
        Index = index;
        DefaultWeight = weight;
    }

    public string Name { get; }

    public int Index { get; }

    /// <summary>How strongly the layer's values replace those of the layers below (1: fully).</summary>
    public float DefaultWeight { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    public AnimatorState? DefaultState { get; internal set; }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    internal void AddState(AnimatorState s) => states.Add(s);

    internal void AddAnyState(AnimatorTransition t) => anyState.Add(t);
}
