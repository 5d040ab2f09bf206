using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its node: each layer has a current state whose
/// clip poses the node and its descendants (found by the clips' relative paths) and fires its
/// events on this node's components. The <see cref="AnimationSystem"/> advances every enabled
/// animator on an active node once per frame, in the animation phase (after the per-frame steps,
/// before routines), by the frame time × <see cref="speed"/>. Disabled, it keeps its last pose.
/// When re-enabled after being disabled it starts over from the default states and parameter
/// values, unless <see cref="keepStateOnDisable"/> is set.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controllerValue;
    private AnimatorRuntime? runtime;
    private bool wasEnabled;
    private bool warnedNoController;

    /// <summary>Multiplies the frame time for every layer.</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>Keeps states and parameters when disabled or hidden and shown again.</summary>
    public bool keepStateOnDisable;

    /// <summary>
    /// When a property stops being animated (its layer moved to a state whose clip does not key it),
    /// puts back the value it had just before the animator took it over.
    /// </summary>
    public bool writeDefaults = true;

    /// <summary>The state machine; setting it starts over from its default states.</summary>
    public AnimatorController? controller
    {
        get => controllerValue;
        set
        {
            if (ReferenceEquals(controllerValue, value)) return;
            controllerValue = value;
            runtime = value == null ? null : new AnimatorRuntime(value);
        }
    }

    public int layerCount => controllerValue?.Layers.Count ?? 0;

    protected internal override void OnEnable()
    {
        if (wasEnabled && !keepStateOnDisable) runtime?.Reset();
        wasEnabled = true;
        Node.Engine?.Service<AnimationSystem>().Register(this);
    }

    protected internal override void OnDisable() => Node.Engine?.TryService<AnimationSystem>()?.Unregister(this);

    /// <summary>
    /// Switches to <paramref name="stateName"/> at once, from <paramref name="normalizedTime"/>
    /// (0 = its start, 0.5 = half way). Layer -1 means the first layer that has the state. The pose
    /// and the events at that time follow at the next animation step. An unknown state is logged
    /// and the layer keeps playing what it played.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var rt = Runtime("Play", stateName);
        if (rt == null) return;
        if (layer >= rt.Layers.Length || layer < -1)
        {
            Log.Warning($"Animator on {Node?.Path}: no layer {layer} for state \"{stateName}\"");
            return;
        }
        var state = rt.Controller.FindState(stateName, layer);
        if (state == null)
        {
            Log.Warning($"Animator on {Node?.Path}: no state \"{stateName}\"" + (layer >= 0 ? $" on layer {layer}" : ""));
            return;
        }
        if (float.IsNaN(normalizedTime) || normalizedTime < 0f) normalizedTime = 0f;
        double time = normalizedTime * (double)state.Length;
        rt.Layers[state.Layer].Enter(state, time, time);
        rt.OnStateEntered();
    }

    /// <summary>The state playing on a layer; an empty name when there is none.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        var rt = runtime;
        if (rt == null || layer < 0 || layer >= rt.Layers.Length || rt.Layers[layer].State == null) return new AnimatorStateInfo("", 0f, 0f, false, 1f);
        var lp = rt.Layers[layer];
        var s = lp.State!;
        return new AnimatorStateInfo(s.Name, lp.NormalizedTime(lp.Time), s.Length, s.Loop, s.Speed);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => GetCurrentStateInfo(layer);

    /// <summary>Transitions switch at once, so a layer is never between two states.</summary>
    public bool IsInTransition(int layer) => false;

    public bool HasState(int layer, string stateName) => controllerValue?.FindState(stateName, layer) != null;

    public float GetLayerWeight(int layer) => runtime != null && layer >= 0 && layer < runtime.Layers.Length ? runtime.Layers[layer].Weight : 0f;

    /// <summary>Layer 0 always counts fully; higher layers blend over the ones below by their weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (runtime != null && layer >= 0 && layer < runtime.Layers.Length) runtime.Layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Looks up the animated nodes again (after children were replaced).</summary>
    public void Rebind()
    {
        if (runtime != null && Node != null) runtime.Bind(Node);
    }

    private AnimatorRuntime? Runtime(string action, string name)
    {
        if (runtime != null) return runtime;
        if (!warnedNoController)
        {
            warnedNoController = true;
            Log.Warning($"Animator on {Node?.Path} has no controller ({action} \"{name}\")");
        }
        return null;
    }
}
