using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Physics;

/// <summary>Ray queries against the current engine's mesh colliders.</summary>
public static class Physics
{
    /// <summary>The nearest enabled mesh collider along the ray; false (and a default hit) when none or no engine.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var system = Engine.Current?.TryService<PhysicsSystem>();
        return system != null && system.Raycast(ray, out hit, maxDistance);
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var list = new List<RaycastHit>();
        Engine.Current?.TryService<PhysicsSystem>()?.RaycastAll(ray, list, maxDistance);
        return list;
    }
}
