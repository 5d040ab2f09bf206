/*
 * Finds a method by name through reflection, fits the single argument to its parameter and calls
 * it. TryInvoke goes through Lookup, which caches what Find returns, then Convert. Its result
 * tells whether a method was found, not whether it succeeded.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace BeautyDuel.Platform.Core;

/// <summary>Calls methods by name (animation events, host answers, delayed calls), with cached lookups.</summary>
internal static class MessageDispatcher
{
    /// <summary>
    /// Misses are cached as null, so a missing name is searched once per type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>Whether <paramref name="type"/> (or a base) has an instance method of that name taking at most one argument.</summary>
    public static bool Has(Type type, string method) => Lookup(type, method) != null;

    public static bool TryInvoke(Component target, string method, object? argument)
    {
        var m = Lookup(target.GetType(), method);
        if (m == null) return false;
        var ps = m.GetParameters();
        object?[] args = ps.Length == 0 ? Array.Empty<object?>() : new[] { Convert(argument, ps[0].ParameterType) };
        try
        {
            // Invoke wraps what the method throws, so the inner exception is logged; the call
            // still returns true.
            m.Invoke(target, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null && target.Node?.Engine?.CatchComponentErrors == true)
        {
            Log.Error($"{method} on {target.Node?.Path}: {ex.InnerException.GetType().Name}: {ex.InnerException.Message}");
        }
        return true;
    }

    private static MethodInfo? Lookup(Type type, string method) => Cache.GetOrAdd((type, method), static key => Find(key.Item1, key.Item2));

    private static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            // DeclaredOnly and the walk up the bases let the most derived class win and also find
            // private methods of base classes.
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.ContainsGenericParameters) return m;
        }
        return null;
    }

    private static object? Convert(object? value, Type target)
    {
        // Value types cannot take null, so they get their default, such as 0 for int.
        if (value == null) return target.IsValueType ? Activator.CreateInstance(target) : null;
        if (target.IsInstanceOfType(value)) return value;
        try
        {
            // Invariant culture makes "1.5" become 1.5f on every device; a failed conversion falls
            // back to the default.
            return System.Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception)
        {
            return target.IsValueType ? Activator.CreateInstance(target) : null;
        }
    }
}
