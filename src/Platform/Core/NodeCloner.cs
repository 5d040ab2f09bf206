/*
 * Copies a node subtree in two passes and then puts it in the world. CopyTree builds the nodes and
 * shallow component clones outside every scene, recording each source and its copy in a map.
 * RemapFields then walks the component fields and swaps references through that map, so links
 * inside the subtree point into the copy while links outside it stay as they were. The second pass
 * needs the complete map, because a component may refer to a node copied after it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace BeautyDuel.Platform.Core;

/// <summary>Deep copies of node subtrees with their components, remapping references into the copy.</summary>
internal static class NodeCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static Node Clone(Node template, Node? parent, bool worldPositionStays)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var engine = parent?.Engine ?? Engine.Current ?? template.Engine;
        var copy = CopyTree(template, map, engine);
        foreach (var pair in map.ToArray())
            if (pair.Key is Component src) RemapFields(src, (Component)pair.Value, map);
        if (worldPositionStays) copy.LocalPosition = template.Position;
        // Comes last because entering a scene can start the lifecycle of the components, which
        // must already hold remapped references.
        if (parent != null) copy.SetParent(parent);
        else if (engine != null) engine.Scenes.AdoptRootAndActivate(copy);
        return copy;
    }

    private static Node CopyTree(Node src, Dictionary<object, object> map, Engine? engine)
    {
        // A template stays out of the active scene, where the ordinary constructor would adopt it
        // as a root.
        var dst = Node.CreateTemplate(src.Name);
        dst.Engine = engine;
        dst.CopyStateFrom(src);
        map[src] = dst;
        foreach (var c in src.Components)
        {
            // Destroyed items never enter the map, so a reference to one still yields the source
            // object.
            if (c.IsDestroyed) continue;
            var cc = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            cc.ResetForCopy(dst);
            dst.AttachDetached(cc);
            map[c] = cc;
        }
        foreach (var child in src.Children)
        {
            if (child.IsDestroyed) continue;
            var cc = CopyTree(child, map, engine);
            dst.AttachChild(cc, -1);
        }
        return dst;
    }

    private static void RemapFields(Component src, Component dst, Dictionary<object, object> map)
    {
        object? Map(object? v) => v != null && map.TryGetValue(v, out var m) ? m : v;
        foreach (var f in Fields(src.GetType()))
        {
            var value = f.GetValue(src);
            if (value == null) continue;
            f.SetValue(dst, CopyValue(value, Map));
        }
    }

    /// <summary>
    /// Lists and arrays get their own container so that later changes to one side don't show in the
    /// other. Types without a case, such as a dictionary, remain shared by source and copy.
    /// </summary>
    private static object? CopyValue(object value, Func<object?, object?> map)
    {
        switch (value)
        {
            case Node or Component:
                return map(value);
            case IDeepCloneable dc:
                return dc.CloneWith(map);
            case Delegate d:
                return RebindDelegate(d, map);
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e) copy.SetValue(CopyValue(e, map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var e in list) copy.Add(e == null ? null : CopyValue(e, map));
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>
    /// Handles each subscriber separately: with one handler on a copied component and one outside
    /// the subtree, the first is bound to the copy and the second is kept. Static handlers have no
    /// target and are kept too.
    /// </summary>
    private static Delegate? RebindDelegate(Delegate d, Func<object?, object?> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = map(part.Target);
            var rebound = ReferenceEquals(target, part.Target) || target == null
                ? part
                : Delegate.CreateDelegate(part.GetType(), target, part.Method);
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Reflection doesn't return private fields of base classes, so each level is read on its
        // own, stopping before Component. Plain value fields are left out because the memberwise
        // clone already carried them over.
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType || f.FieldType.IsGenericType) list.Add(f);
        return list.Where(f => !f.FieldType.IsPrimitive && f.FieldType != typeof(string)).ToArray();
    });
}
