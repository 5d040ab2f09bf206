using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// Finds the UI touch targets under a screen point: graphics with <see cref="Graphic.raycastTarget"/>
/// set, enabled, on active nodes of a visible canvas, whose rectangle holds the point and whose
/// scroll views (or masks) do not clip it away. Each hit carries its canvas's sorting layer and
/// order and its draw position, so the event system's sort puts the topmost first.
/// </summary>
public sealed class GraphicRaycaster : IRaycaster
{
    private readonly DrawOrder order = new();

    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        var engine = Engine.Current;
        if (engine == null) return;
        order.Collect(engine, onlyCanvases: true);
        var items = order.Items;
        for (int i = 0; i < items.Count; i++) items[i].Canvas!.UpdateLayout();
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Canvas is not Canvas canvas) continue;
            var graphics = canvas.CollectGraphics();
            for (int g = 0; g < graphics.Count; g++)
            {
                var (graphic, clip) = graphics[g];
                if (!graphic.raycastTarget) continue;
                if (clip is { } c && !c.Contains(screenPosition)) continue;
                if (!graphic.Raycast(screenPosition)) continue;
                results.Add(new RaycastResult
                {
                    node = graphic.Node,
                    module = this,
                    sortKey = new RaycastSortKey(items[i].Layer, items[i].Order, ((long)items[i].HierarchyIndex << 24) + g),
                    screenPosition = screenPosition,
                    worldPosition = new Vector3(screenPosition, 0f),
                });
            }
        }
    }
}
