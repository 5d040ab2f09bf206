using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Physics;

public sealed partial class PhysicsSystem
{
    private readonly List<MeshCollider> meshColliders = new();

    /// <summary>Mesh colliders rays can hit now, in the order they joined.</summary>
    public IReadOnlyList<MeshCollider> MeshColliders => meshColliders;

    internal void Register(MeshCollider c)
    {
        if (!meshColliders.Contains(c)) meshColliders.Add(c);
    }

    internal void Unregister(MeshCollider c) => meshColliders.Remove(c);

    /// <summary>The nearest hit among enabled mesh colliders; on equal distances the one that joined first.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        bool any = false;
        foreach (var c in meshColliders)
        {
            if (!c.IsActiveAndEnabled || !c.Raycast(ray, out var h, maxDistance)) continue;
            if (!any || h.distance < hit.distance) { hit = h; any = true; }
        }
        return any;
    }

    /// <summary>Every hit, nearest first (equal distances in joining order).</summary>
    public void RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity)
    {
        int start = results.Count;
        foreach (var c in meshColliders)
            if (c.IsActiveAndEnabled && c.Raycast(ray, out var h, maxDistance)) results.Add(h);
        // Insertion sort keeps equal distances in joining order.
        for (int i = start + 1; i < results.Count; i++)
        {
            var x = results[i];
            int j = i - 1;
            while (j >= start && results[j].distance > x.distance) { results[j + 1] = results[j]; j--; }
            results[j + 1] = x;
        }
    }
}
