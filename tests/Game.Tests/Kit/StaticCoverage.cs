using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Tests.Kit;

/// <summary>
/// Finds class-wide fields a reset leaves alone: each static, non-readonly field is set to a value
/// it can't have at program start, the reset runs, and the field must have changed back.
/// </summary>
internal static class StaticCoverage
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>"Type.field: why" for every field of <paramref name="types"/> that <paramref name="reset"/> does not put back.</summary>
    public static List<string> Uncovered(IEnumerable<Type> types, Action reset)
    {
        var misses = new List<string>();
        var fields = types.Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .ToList();
        reset();
        foreach (var field in fields)
        {
            string name = field.DeclaringType!.Name + "." + field.Name;
            if (GameReset.ResetOf(field.DeclaringType!) == null)
            {
                misses.Add(name + ": its type has no " + GameReset.MethodName + "()");
                continue;
            }
            var start = field.GetValue(null);
            if (!TrySentinel(field.FieldType, start, out var sentinel)) continue; // kept by a reset that exists; nothing to tell apart
            field.SetValue(null, sentinel);
            reset();
            var after = field.GetValue(null);
            bool restored = field.FieldType.IsValueType ? !Equals(after, sentinel) : !ReferenceEquals(after, sentinel);
            if (!restored)
            {
                misses.Add(name + ": left as it was by the reset");
                field.SetValue(null, start);
            }
        }
        reset();
        return misses;
    }

    /// <summary>A value of <paramref name="type"/> that differs from <paramref name="start"/>.</summary>
    private static bool TrySentinel(Type type, object? start, out object? sentinel)
    {
        sentinel = null;
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (t == typeof(bool)) sentinel = !(bool)(start ?? false);
        else if (t == typeof(string)) sentinel = "sentinel-" + Guid.NewGuid().ToString("N");
        else if (t.IsEnum) sentinel = Enum.ToObject(t, Convert.ToInt64(start ?? 0) + 1);
        else if (t.IsPrimitive) sentinel = Convert.ChangeType(Convert.ToDouble(start ?? 0) + 7, t);
        else if (!t.IsValueType && start != null) sentinel = null;
        else if (typeof(Delegate).IsAssignableFrom(t)) sentinel = NoOp(t);
        else if (t.IsArray) sentinel = Array.CreateInstance(t.GetElementType()!, 0);
        else if (t.IsClass && !t.IsAbstract) sentinel = RuntimeHelpers.GetUninitializedObject(t);
        else return false;
        return true;
    }

    private static Delegate NoOp(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}
