using System.Reflection;

namespace BeautyDuel.Game.Kit;

/// <summary>
/// Puts every class-wide value of the game back to how a fresh process starts. A type that keeps
/// class-wide state declares <c>internal static void ResetStatics()</c>; this finds them all by
/// that name, so a new room adds its own without a central list. Run at engine start-up and by
/// every test harness (many engines share one process there).
/// </summary>
public static class GameReset
{
    public const string MethodName = "ResetStatics";

    private static readonly Lazy<IReadOnlyList<MethodInfo>> Resets = new(Discover);

    /// <summary>The types whose reset runs, in the order it runs (by full name).</summary>
    public static IEnumerable<Type> ResetTypes => Resets.Value.Select(m => m.DeclaringType!);

    public static void Run()
    {
        foreach (var reset in Resets.Value) reset.Invoke(null, null);
    }

    /// <summary>
    /// Every type of the game that can hold class-wide values: its own non-generic types, plus the
    /// closed forms of its generic types that its other types derive from (a generic base keeps one
    /// set of class-wide values per type argument).
    /// </summary>
    public static IEnumerable<Type> StatefulTypes()
    {
        var assembly = typeof(GameReset).Assembly;
        var types = assembly.GetTypes().Where(t => !t.ContainsGenericParameters).ToList();
        var closed = new HashSet<Type>();
        foreach (var t in types)
            for (var b = t.BaseType; b != null; b = b.BaseType)
                if (b.IsConstructedGenericType && b.Assembly == assembly && !b.ContainsGenericParameters) closed.Add(b);
        return types.Concat(closed).Distinct().OrderBy(t => t.FullName, StringComparer.Ordinal);
    }

    /// <summary>The type's own reset, or null.</summary>
    public static MethodInfo? ResetOf(Type type) =>
        type.GetMethod(MethodName, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
            binder: null, Type.EmptyTypes, modifiers: null) is { ReturnType: var r } m && r == typeof(void) ? m : null;

    private static IReadOnlyList<MethodInfo> Discover() =>
        StatefulTypes().Select(ResetOf).OfType<MethodInfo>().ToList();
}
