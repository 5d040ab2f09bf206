using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// A UI event (a button's click) with two kinds of listeners. Scene-bound listeners are added by
/// scene builders with <c>AddPersistentListener</c>; they belong to the scene, survive
/// <see cref="RemoveAllListeners"/>, and in an instantiated copy they call the copy's components.
/// Run-time listeners are added by code with <see cref="AddListener"/>, removed by
/// <see cref="RemoveListener"/> or <see cref="RemoveAllListeners"/>, and are not copied.
/// <see cref="Invoke"/> calls the scene-bound ones first, then the run-time ones, each in the order added.
/// </summary>
public class UIEvent : IDeepCloneable
{
    private readonly List<PersistentCall> persistent = new();
    private readonly List<Action> runtime = new();

    public int GetPersistentEventCount() => persistent.Count;

    public int RuntimeListenerCount => runtime.Count;

    public void AddListener(Action call) => runtime.Add(call);

    public void RemoveListener(Action call) => runtime.Remove(call);

    /// <summary>Removes the run-time listeners; scene-bound ones stay.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    /// <summary>A scene-bound call of a component's (or any object's) method.</summary>
    public void AddPersistentListener(Action call) => persistent.Add(new PersistentCall(call, null, null, null, false));

    /// <summary>A scene-bound call with a fixed argument.</summary>
    public void AddPersistentListener<T>(Action<T> call, T argument) => persistent.Add(new PersistentCall(call, null, null, argument, true));

    /// <summary>
    /// A scene-bound call by method name on a component, with zero or one argument. The name is
    /// checked here, while the scene is built: a method the component doesn't have is logged as an
    /// error at once (and again, as a warning, if it is ever clicked).
    /// </summary>
    public void AddPersistentListener(Component target, string method, object? argument = null)
    {
        if (!MessageDispatcher.Has(target.GetType(), method))
            Log.Error($"Listener {target.GetType().Name}.{method} on {target.Node?.Path ?? "(no node)"}: the component has no such method");
        persistent.Add(new PersistentCall(null, target, method, argument, argument != null));
    }

    public void Invoke()
    {
        if (persistent.Count > 0)
            foreach (var call in persistent.ToArray()) Guard(call.Invoke, call.ToString());
        if (runtime.Count > 0)
            foreach (var call in runtime.ToArray()) Guard(call, call.Method.Name);
    }

    public object CloneWith(Func<object?, object?> map)
    {
        var copy = (UIEvent)Activator.CreateInstance(GetType())!;
        foreach (var call in persistent) copy.persistent.Add(call.CloneWith(map));
        return copy;
    }

    private static void Guard(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception ex) when (Engine.Current?.CatchComponentErrors == true)
        {
            Log.Error($"Listener {what}: {ex.GetType().Name}: {ex.Message}");
        }
    }
}
