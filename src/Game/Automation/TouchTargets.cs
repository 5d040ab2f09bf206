/*
 * Lists what can be touched in the loaded scenes: Collect goes through the buttons first, then the
 * drag handlers, and Entry describes each accepted node. Both passes share one set of seen nodes,
 * so a node appears at most once.
 */
using System.Text.Json.Nodes;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Automation;

/// <summary>Every active, interactable button and drag tool of the scene, with its rectangle in canvas units.</summary>
internal static class TouchTargets
{
    public static JsonArray Collect(Engine engine)
    {
        var list = new JsonArray();
        var seen = new HashSet<Node>();
        foreach (var button in engine.Scenes.FindObjectsOfType<Button>())
        {
            // seen.Add comes last on purpose: a disabled button does not claim its node, so
            // another component there can still be listed. A node that is both button and drag
            // tool is reported as "button".
            if (!button.IsActiveAndEnabled || !button.interactable || !seen.Add(button.Node)) continue;
            list.Add(Entry(button.Node, "button"));
        }
        foreach (var drag in engine.Scenes.FindObjectsOfType<IBeginDragHandler>())
        {
            // The search is by interface, so the cast is needed to reach the node and its active
            // state. Scroll areas handle drags too but are left out.
            if (drag is not Component c || !c.IsActiveAndEnabled || drag is ScrollRect || !seen.Add(c.Node)) continue;
            list.Add(Entry(c.Node, "drag"));
        }
        return list;
    }

    private static JsonObject Entry(Node node, string kind)
    {
        var o = new JsonObject { ["path"] = node.Path, ["kind"] = kind };
        var rt = node.GetComponent<RectTransform>();
        var canvas = node.GetComponentInParent<Canvas>();
        // Without a RectTransform or a parent canvas the entry holds only path and kind.
        if (rt != null && canvas != null)
        {
            float k = canvas.rootCanvas.scaleFactor;
            // Dividing by the scale turns screen units into canvas units: at scale 2, x = 300 is
            // written as 150. Falling back to 1 avoids dividing by zero.
            if (k <= 0) k = 1;
            var r = rt.ScreenRect;
            var screen = Engine.Require().Service<BeautyDuel.Platform.Rendering.ScreenInfo>();
            // Panels waiting beside the screen are active too; say which targets a finger can reach now.
            o["onScreen"] = r.xMax > 0 && r.yMax > 0 && r.xMin < screen.Width && r.yMin < screen.Height;
            o["rect"] = new JsonObject
            {
                ["x"] = Math.Round(r.x / k, 1),
                ["y"] = Math.Round(r.y / k, 1),
                ["width"] = Math.Round(r.width / k, 1),
                ["height"] = Math.Round(r.height / k, 1),
            };
        }
        return o;
    }
}
