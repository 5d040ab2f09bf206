namespace BeautyDuel.Platform.Animation;

/// <summary>
/// Builds an <see cref="AnimatorController"/> in code. States go to the layer opened last; the
/// first state of a layer is its default unless <see cref="Default"/> names another. Transitions
/// name states of the current layer and may come before the states they name.
/// <code>
/// var menu = new AnimatorControllerBuilder("Menu")
///     .Bool("IsOpen")
///     .Layer("Base")
///     .State("Closed").State("Opening", openClip).State("Open", idleClip).State("Closing", closeClip)
///     .Transition("Closed", "Opening", AnimatorCondition.IsTrue("IsOpen"))
///     .TransitionAfter("Opening", "Open", 1f)
///     .AnyState("Closing", AnimatorCondition.IsFalse("IsOpen"))
///     .Build();
/// </code>
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string name;
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorLayer> layers = new();
    private readonly List<(AnimatorLayer Layer, string? From, string To, float? ExitTime, bool ToSelf, AnimatorCondition[] Conditions)> pending = new();
    private readonly Dictionary<AnimatorLayer, string> defaults = new();

    public AnimatorControllerBuilder(string name) => this.name = name;

    /// <summary>One layer with a state per clip, named as the clip; the first clip's state is the default.</summary>
    public static AnimatorController FromClips(string name, params AnimationClip[] clips)
    {
        var b = new AnimatorControllerBuilder(name).Layer("Base Layer");
        foreach (var clip in clips) b.State(clip.name, clip);
        return b.Build();
    }

    public AnimatorControllerBuilder Bool(string parameter, bool value = false) => Parameter(parameter, AnimatorParameterType.Bool, value ? 1f : 0f);

    public AnimatorControllerBuilder Int(string parameter, int value = 0) => Parameter(parameter, AnimatorParameterType.Int, value);

    public AnimatorControllerBuilder Float(string parameter, float value = 0f) => Parameter(parameter, AnimatorParameterType.Float, value);

    public AnimatorControllerBuilder Trigger(string parameter) => Parameter(parameter, AnimatorParameterType.Trigger, 0f);

    /// <summary>Opens the next layer (index 0, 1, …).</summary>
    public AnimatorControllerBuilder Layer(string layerName, float weight = 1f)
    {
        layers.Add(new AnimatorLayer(layerName, layers.Count, Math.Clamp(weight, 0f, 1f)));
        return this;
    }

    /// <summary>
    /// A state of the current layer; without a clip it animates nothing. A slow loop may take a
    /// <paramref name="poseStep"/> in seconds (see <see cref="AnimatorState.PoseStep"/>): its pose
    /// then changes only on the shared steps, and frames between them draw nothing new.
    /// </summary>
    public AnimatorControllerBuilder State(string stateName, AnimationClip? clip = null, float speed = 1f, float poseStep = 0f)
    {
        var layer = CurrentLayer();
        if (layer.FindState(stateName) != null) throw new InvalidOperationException($"Layer {layer.Name} of {name} already has a state {stateName}");
        layer.AddState(new AnimatorState(stateName, layer.Index, clip, speed, poseStep));
        return this;
    }

    /// <summary>Makes a state of the current layer the one it starts in.</summary>
    public AnimatorControllerBuilder Default(string stateName)
    {
        defaults[CurrentLayer()] = stateName;
        return this;
    }

    /// <summary>From one state to another as soon as every condition holds.</summary>
    public AnimatorControllerBuilder Transition(string from, string to, params AnimatorCondition[] conditions)
    {
        pending.Add((CurrentLayer(), from, to, null, false, conditions));
        return this;
    }

    /// <summary>From one state to another once it has played to <paramref name="exitTime"/> (normalized) and every condition holds.</summary>
    public AnimatorControllerBuilder TransitionAfter(string from, string to, float exitTime, params AnimatorCondition[] conditions)
    {
        pending.Add((CurrentLayer(), from, to, exitTime, false, conditions));
        return this;
    }

    /// <summary>From whatever state the layer is in (except <paramref name="to"/> itself) when every condition holds.</summary>
    public AnimatorControllerBuilder AnyState(string to, params AnimatorCondition[] conditions)
    {
        pending.Add((CurrentLayer(), null, to, null, false, conditions));
        return this;
    }

    /// <summary>Like <see cref="AnyState"/>, but restarts <paramref name="to"/> even when the layer is already in it.</summary>
    public AnimatorControllerBuilder AnyStateRestart(string to, params AnimatorCondition[] conditions)
    {
        pending.Add((CurrentLayer(), null, to, null, true, conditions));
        return this;
    }

    public AnimatorController Build()
    {
        if (layers.Count == 0) Layer("Base Layer");
        foreach (var layer in layers)
        {
            string? wanted = defaults.TryGetValue(layer, out var d) ? d : null;
            layer.DefaultState = wanted == null
                ? (layer.States.Count > 0 ? layer.States[0] : null)
                : layer.FindState(wanted) ?? throw new InvalidOperationException($"Default state {wanted} is not on layer {layer.Name} of {name}");
        }
        var controller = new AnimatorController(name, layers.ToArray(), parameters.ToArray());
        foreach (var p in pending)
        {
            var to = p.Layer.FindState(p.To) ?? throw new InvalidOperationException($"Transition to unknown state {p.To} on layer {p.Layer.Name} of {name}");
            var from = p.From == null ? null : p.Layer.FindState(p.From) ?? throw new InvalidOperationException($"Transition from unknown state {p.From} on layer {p.Layer.Name} of {name}");
            var indexes = new int[p.Conditions.Length];
            for (int i = 0; i < indexes.Length; i++)
            {
                indexes[i] = controller.ParameterIndex(p.Conditions[i].Parameter);
                if (indexes[i] < 0) throw new InvalidOperationException($"Transition {p.From ?? "Any State"} -> {p.To} of {name} tests unknown parameter {p.Conditions[i].Parameter}");
            }
            var t = new AnimatorTransition(from, to, p.Conditions, p.ExitTime) { CanTransitionToSelf = p.ToSelf, ParameterIndexes = indexes };
            if (from == null) p.Layer.AddAnyState(t);
            else from.AddTransition(t);
        }
        return controller;
    }

    private AnimatorControllerBuilder Parameter(string parameter, AnimatorParameterType type, float value)
    {
        if (parameters.Exists(p => p.Name == parameter)) throw new InvalidOperationException($"{name} already has a parameter {parameter}");
        parameters.Add(new AnimatorParameter(parameter, type, value));
        return this;
    }

    private AnimatorLayer CurrentLayer()
    {
        if (layers.Count == 0) Layer("Base Layer");
        return layers[^1];
    }
}
