using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Physics;

/// <summary>
/// Lets the UI event system press nodes that carry a <see cref="MeshCollider"/> (buttons made of
/// 3D colliders): a ray from the camera through the pointer, one result per collider hit. A hit
/// sorts by the sorting layer and order of a world renderer on the hit node (the default layer,
/// order 0, when it has none), then by distance. Register it once per engine with
/// <see cref="Install"/>.
/// </summary>
public sealed class MeshColliderRaycaster : IRaycaster
{
    private readonly List<RaycastHit> hits = new();

    /// <summary>The camera rays come from; the main camera when null.</summary>
    public Camera? camera;

    /// <summary>Registers one raycaster with the engine's event system (again-safe) and returns it.</summary>
    public static MeshColliderRaycaster Install(Engine engine)
    {
        var existing = engine.TryService<MeshColliderRaycaster>();
        if (existing != null) return existing;
        var raycaster = new MeshColliderRaycaster();
        engine.AddService(raycaster);
        engine.Service<EventSystem>().RegisterRaycaster(raycaster);
        return raycaster;
    }

    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        var cam = camera ?? Camera.main;
        var system = Engine.Current?.TryService<PhysicsSystem>();
        if (cam == null || system == null || system.MeshColliders.Count == 0) return;
        hits.Clear();
        system.RaycastAll(cam.ScreenPointToRay(screenPosition), hits);
        foreach (var hit in hits)
        {
            var renderer = hit.node.GetComponent<IWorldRenderer>();
            results.Add(new RaycastResult
            {
                node = hit.node,
                module = this,
                sortKey = RaycastSortKey.ForLayer(renderer?.SortingLayerName ?? "Default", renderer?.SortingOrder ?? 0, 0, hit.distance),
                screenPosition = screenPosition,
                worldPosition = hit.point,
                textureCoord = hit.textureCoord,
            });
        }
    }
}
