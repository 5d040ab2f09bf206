/*
 * Holds one listener and runs it on Invoke, either through its delegate or, without one, by method
 * name through MessageDispatcher. The fields never change after construction; CloneWith builds a
 * second listener whose references are passed through a caller's map.
 */
using System.Reflection;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.UI;

/// <summary>One scene-bound listener: a delegate (with an optional fixed argument) or a method name on a component.</summary>
internal sealed class PersistentCall
{
    private readonly Delegate? action;
    private readonly Component? target;
    private readonly string? method;
    private readonly object? argument;
    /// <summary>
    /// Tells a fixed argument of null from no argument at all when the delegate is invoked.
    /// </summary>
    private readonly bool hasArgument;

    public PersistentCall(Delegate? action, Component? target, string? method, object? argument, bool hasArgument)
    {
        this.action = action;
        this.target = target;
        this.method = method;
        this.argument = argument;
        this.hasArgument = hasArgument;
    }

    public void Invoke()
    {
        // A static method or a closure has no Component as its delegate target, so the separate
        // target decides whether the listener is still alive.
        var owner = action?.Target as Component ?? target;
        if (owner is { IsDestroyed: true })
        {
            Log.Warning($"Listener {this} skipped: its component is destroyed");
            return;
        }
        // A parameterless Action is called directly, ignoring any stored argument.
        if (action is Action plain) { plain(); return; }
        if (action != null)
        {
            try
            {
                action.DynamicInvoke(hasArgument ? new[] { argument } : null);
            }
            catch (TargetInvocationException ex) when (ex.InnerException != null)
            {
                // Reflection wraps the listener's exception; this rethrows the inner one with its
                // own stack trace.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            }
            return;
        }
        if (target != null && method != null && !MessageDispatcher.TryInvoke(target, method, argument))
            Log.Warning($"Listener {this} has no such method");
    }

    public PersistentCall CloneWith(Func<object?, object?> map)
    {
        Delegate? rebound = null;
        if (action != null)
        {
            var newTarget = map(action.Target);
            // An unchanged or unmapped target keeps the same delegate; otherwise the method is
            // bound to the new object, which must be of a type that has it.
            rebound = ReferenceEquals(newTarget, action.Target) || newTarget == null
                ? action
                : Delegate.CreateDelegate(action.GetType(), newTarget, action.Method);
        }
        // Only node and component arguments are mapped; other values carry over as they are.
        var newArgument = argument is Node or Component ? map(argument) : argument;
        return new PersistentCall(rebound, map(target) as Component ?? target, method, newArgument, hasArgument);
    }

    public override string ToString() =>
        action != null ? $"{action.Method.DeclaringType?.Name}.{action.Method.Name}" : $"{target?.GetType().Name}.{method}";
}
