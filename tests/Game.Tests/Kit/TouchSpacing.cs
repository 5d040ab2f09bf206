using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Kit;

/// <summary>
/// The touch targets a finger can reach now (active buttons and drag handles on screen whose
/// centre a press would hit), in canvas units, and the pairs of them set too close together.
/// </summary>
internal static class TouchSpacing
{
    public const float MinGap = 24f;

    public readonly record struct Target(string Path, float XMin, float YMin, float XMax, float YMax)
    {
        public bool Contains(Target o) => XMin <= o.XMin && YMin <= o.YMin && XMax >= o.XMax && YMax >= o.YMax;

        /// <summary>Distance between the two rectangles' edges; 0 when they touch or overlap.</summary>
        public float Gap(Target o)
        {
            float dx = Math.Max(0f, Math.Max(o.XMin - XMax, XMin - o.XMax));
            float dy = Math.Max(0f, Math.Max(o.YMin - YMax, YMin - o.YMax));
            return MathF.Sqrt(dx * dx + dy * dy);
        }
    }

    public static List<Target> Reachable(Engine engine)
    {
        Canvas.ForceUpdateCanvases();
        var screen = engine.Service<ScreenInfo>();
        var events = engine.Service<EventSystem>();
        var hits = new List<RaycastResult>();
        var found = new List<Target>();
        var seen = new HashSet<Node>();
        var candidates = engine.Scenes.FindObjectsOfType<Button>().Where(b => b.IsActiveAndEnabled && b.interactable).Cast<Component>()
            .Concat(engine.Scenes.FindObjectsOfType<IBeginDragHandler>().OfType<Component>().Where(c => c.IsActiveAndEnabled && c is not ScrollRect));
        foreach (var c in candidates)
        {
            if (!seen.Add(c.Node) || c.Node.GetComponent<RectTransform>() is not { } rt) continue;
            var r = rt.ScreenRect;
            if (r.xMax <= 0 || r.yMax <= 0 || r.xMin >= screen.Width || r.yMin >= screen.Height) continue;
            hits.Clear();
            events.RaycastAll(r.center, hits);
            if (hits.Count == 0 || !IsSelfOrAncestor(c.Node, hits[0].node)) continue;
            float k = c.Node.GetComponentInParent<Canvas>()?.rootCanvas.scaleFactor is > 0 and var f ? f : 1f;
            found.Add(new Target(c.Node.Path, r.xMin / k, r.yMin / k, r.xMax / k, r.yMax / k));
        }
        return found;
    }

    /// <summary>"a ↔ b: gap" for every pair closer than <see cref="MinGap"/> where neither holds the other.</summary>
    public static List<string> TooClose(IReadOnlyList<Target> targets)
    {
        var pairs = new List<string>();
        for (int i = 0; i < targets.Count; i++)
            for (int j = i + 1; j < targets.Count; j++)
            {
                var (a, b) = (targets[i], targets[j]);
                if (a.Contains(b) || b.Contains(a)) continue;
                float gap = a.Gap(b);
                if (gap < MinGap) pairs.Add($"{a.Path} <-> {b.Path}: {gap:0.#} units");
            }
        return pairs;
    }

    private static bool IsSelfOrAncestor(Node target, Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
            if (n == target) return true;
        return false;
    }
}
