namespace BeautyDuel.Platform.Animation;

/// <summary>
/// The state machine shared by animators: layers of states with clips, transitions and
/// parameters. Build one with <see cref="AnimatorControllerBuilder"/>; it does not change after.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<(string Path, AnimatedProperty Property)> bindings = new();

    internal AnimatorController(string name, IReadOnlyList<AnimatorLayer> layers, IReadOnlyList<AnimatorParameter> parameters)
    {
        Name = name;
        Layers = layers;
        Parameters = parameters;
        for (int i = 0; i < parameters.Count; i++) parameterIndex[parameters[i].Name] = i;
        foreach (var layer in layers)
            foreach (var state in layer.States)
                state.BindingIndexes = IndexCurves(state.Clip);
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorLayer> Layers { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    /// <summary>Every (node path, property) any clip of the controller keys; animators bind these once.</summary>
    public IReadOnlyList<(string Path, AnimatedProperty Property)> Bindings => bindings;

    /// <summary>Index of the parameter, or -1.</summary>
    public int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>The state of that name on <paramref name="layer"/>, or on the first layer that has one when it is -1.</summary>
    public AnimatorState? FindState(string name, int layer = -1)
    {
        if (layer >= 0) return layer < Layers.Count ? Layers[layer].FindState(name) : null;
        foreach (var l in Layers)
        {
            var s = l.FindState(name);
            if (s != null) return s;
        }
        return null;
    }

    /// <summary>The controller-wide binding index of each curve of the state's clip, re-read if the clip gained curves.</summary>
    internal int[] BindingsOf(AnimatorState state)
    {
        int count = state.Clip?.Curves.Count ?? 0;
        if (state.BindingIndexes.Length != count) state.BindingIndexes = IndexCurves(state.Clip);
        return state.BindingIndexes;
    }

    private int[] IndexCurves(AnimationClip? clip)
    {
        if (clip == null) return Array.Empty<int>();
        var result = new int[clip.Curves.Count];
        for (int i = 0; i < result.Length; i++)
        {
            var key = (clip.Curves[i].Path, clip.Curves[i].Property);
            int at = bindings.IndexOf(key);
            if (at < 0) { at = bindings.Count; bindings.Add(key); }
            result[i] = at;
        }
        return result;
    }

    public override string ToString() => Name;
}
