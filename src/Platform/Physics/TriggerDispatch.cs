using System.Collections.Concurrent;
using System.Reflection;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Physics;

/// <summary>
/// Delivers trigger messages to every live component of a node, enabled or not (a disabled
/// component may want to wake up on a contact). A component is reached through the handler
/// interfaces, or through a method named <c>OnTriggerEnter2D</c> / <c>OnTriggerStay2D</c> /
/// <c>OnTriggerExit2D</c> taking a <see cref="Collider2D"/> (or nothing), looked up once per type.
/// </summary>
internal static class TriggerDispatch
{
    private static readonly ConcurrentDictionary<Type, MethodInfo?[]> Methods = new();
    private static readonly string[] Names = { "OnTriggerEnter2D", "OnTriggerStay2D", "OnTriggerExit2D" };

    [ThreadStatic] private static List<Component>? scratch;

    /// <summary>Whether any component of the node would receive the message (stay is skipped when not).</summary>
    public static bool Wants(Node node, TriggerMessage kind)
    {
        var cs = node.Components;
        for (int i = 0; i < cs.Count; i++)
            if (!cs[i].IsDestroyed && Handles(cs[i], kind)) return true;
        return false;
    }

    public static void Send(Node node, TriggerMessage kind, Collider2D other)
    {
        if (node.IsDestroyed) return;
        var list = scratch ??= new List<Component>();
        int start = list.Count; // nested sends (a handler moving things) share the list
        var cs = node.Components;
        for (int i = 0; i < cs.Count; i++) list.Add(cs[i]); // indexed: no boxed enumerator per message
        try
        {
            for (int i = start; i < list.Count; i++)
            {
                var c = list[i];
                if (!c.IsDestroyed) Deliver(c, kind, other);
            }
        }
        finally
        {
            list.RemoveRange(start, list.Count - start);
        }
    }

    private static bool Handles(Component c, TriggerMessage kind) => kind switch
    {
        TriggerMessage.Enter when c is ITriggerEnter2DHandler => true,
        TriggerMessage.Stay when c is ITriggerStay2DHandler => true,
        TriggerMessage.Exit when c is ITriggerExit2DHandler => true,
        _ => Lookup(c.GetType())[(int)kind] != null,
    };

    private static void Deliver(Component c, TriggerMessage kind, Collider2D other)
    {
        try
        {
            switch (kind)
            {
                case TriggerMessage.Enter when c is ITriggerEnter2DHandler h: h.OnTriggerEnter2D(other); return;
                case TriggerMessage.Stay when c is ITriggerStay2DHandler h: h.OnTriggerStay2D(other); return;
                case TriggerMessage.Exit when c is ITriggerExit2DHandler h: h.OnTriggerExit2D(other); return;
            }
            var m = Lookup(c.GetType())[(int)kind];
            if (m == null) return;
            m.Invoke(c, m.GetParameters().Length == 0 ? null : new object[] { other });
        }
        catch (Exception ex) when (c.Node?.Engine?.CatchComponentErrors == true)
        {
            var inner = ex is TargetInvocationException { InnerException: { } ie } ? ie : ex;
            Log.Error($"{Names[(int)kind]} of {c.GetType().Name} on {c.Node?.Path}: {inner.GetType().Name}: {inner.Message}");
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }

    private static MethodInfo?[] Lookup(Type type) => Methods.GetOrAdd(type, static t =>
    {
        var found = new MethodInfo?[Names.Length];
        for (int k = 0; k < Names.Length; k++) found[k] = Find(t, Names[k]);
        return found;
    });

    private static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ContainsGenericParameters) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(typeof(Collider2D)))) return m;
            }
        }
        return null;
    }
}
