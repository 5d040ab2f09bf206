using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Animation;

/// <summary>
/// The per-animator playback of a controller: parameter values, each layer's state and time, and
/// the bound node properties. A copied animator gets its own playback with the same values and
/// binds again under its own node.
/// </summary>
internal sealed class AnimatorRuntime : IDeepCloneable
{
    public AnimatorRuntime(AnimatorController controller)
    {
        Controller = controller;
        Values = new float[controller.Parameters.Count];
        Layers = new AnimatorLayerPlayback[controller.Layers.Count];
        for (int i = 0; i < Layers.Length; i++) Layers[i] = new AnimatorLayerPlayback();
        Reset();
    }

    private AnimatorRuntime(AnimatorRuntime other)
    {
        Controller = other.Controller;
        Values = (float[])other.Values.Clone();
        Layers = Array.ConvertAll(other.Layers, l => l.Copy());
    }

    public AnimatorController Controller { get; }

    public float[] Values { get; }

    public AnimatorLayerPlayback[] Layers { get; }

    public PropertyBinding[] Bindings { get; private set; } = Array.Empty<PropertyBinding>();

    /// <summary>Bind at the next step: set at the start and, while some binding is missing, whenever a state is entered.</summary>
    public bool NeedsBinding { get; set; } = true;

    /// <summary>Some binding found no node (or no alpha target) at the last look-up.</summary>
    public bool HasMissing { get; private set; }

    /// <summary>Asks for a look-up of missing bindings (a state was entered: new children may be there now).</summary>
    public void OnStateEntered()
    {
        if (HasMissing || Bindings.Length < Controller.Bindings.Count) NeedsBinding = true;
    }

    public HashSet<string>? WarnedNames { get; set; }

    /// <summary>Every layer back to its default state at time 0, every parameter to its default value.</summary>
    public void Reset()
    {
        for (int i = 0; i < Values.Length; i++) Values[i] = Controller.Parameters[i].DefaultValue;
        for (int i = 0; i < Layers.Length; i++)
        {
            var def = Controller.Layers[i];
            Layers[i].Enter(def.DefaultState, 0, 0);
            Layers[i].Weight = i == 0 ? 1f : def.DefaultWeight;
        }
        NeedsBinding = true;
    }

    /// <summary>Finds the nodes of bindings not bound yet, below <paramref name="root"/>.</summary>
    public void Bind(Node root)
    {
        NeedsBinding = false;
        HasMissing = false;
        var wanted = Controller.Bindings;
        if (Bindings.Length < wanted.Count)
        {
            var grown = new PropertyBinding[wanted.Count];
            Array.Copy(Bindings, grown, Bindings.Length);
            for (int i = Bindings.Length; i < grown.Length; i++) grown[i] = new PropertyBinding();
            Bindings = grown;
        }
        for (int i = 0; i < wanted.Count; i++)
        {
            var b = Bindings[i];
            var (path, property) = wanted[i];
            if (b.IsLive(property)) continue;
            b.Target = path.Length == 0 ? root : root.Find(path);
            b.Alpha = property == AnimatedProperty.Alpha ? b.Target?.GetComponent<IAlphaTarget>() : null;
            if (!b.IsLive(property))
            {
                b.Target = null;
                HasMissing = true;
                continue;
            }
            b.DefaultValue = b.Read(property);
            b.HasDefault = true;
            b.AnimatedLastFrame = false;
        }
    }

    public object CloneWith(Func<object?, object?> map) => new AnimatorRuntime(this);
}
