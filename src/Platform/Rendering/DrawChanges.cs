using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// Which draw commands differ from one frame to the next, per scene: each command is matched to
/// the last frame's by the node that drew it (and its order among that node's commands) and
/// compared as <see cref="FrameDamage"/> compares them. Shows what keeps a frame from being a
/// cheap partial redraw. The first frame of a scene is not counted (everything is new).
/// </summary>
public sealed class DrawChanges
{
    public const string Moved = "moved", Tint = "tint", Swapped = "texture", Repainted = "repaint",
        Retext = "text", Clipped = "clip", Added = "added", Removed = "removed";

    private readonly Dictionary<string, SceneChanges> scenes = new(StringComparer.Ordinal);
    private readonly List<string> order = new();
    private Dictionary<string, Seen> last = new(StringComparer.Ordinal);
    private Dictionary<string, Seen> now = new(StringComparer.Ordinal);
    private readonly Dictionary<object, int> occurrences = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, string> paths = new(ReferenceEqualityComparer.Instance);
    private string? lastScene;
    private readonly List<string> kinds = new();

    private sealed class SceneChanges
    {
        public int Frames;
        public int Changed;
        public readonly Dictionary<string, DrawChangeTally> Tallies = new(StringComparer.Ordinal);
    }

    private readonly record struct Seen(string Source, Texture2D? Texture, int Version, Color Tint, Rect? Clip, TextRun? Text, Vector2[] Positions);

    /// <summary>Compares a finished frame's list with the last one seen and counts the differences under <paramref name="scene"/>.</summary>
    public void Observe(DrawList list, string scene)
    {
        if (!scenes.TryGetValue(scene, out var sc))
        {
            scenes[scene] = sc = new SceneChanges();
            order.Add(scene);
        }
        now.Clear();
        occurrences.Clear();
        if (scene != lastScene) paths.Clear();
        var commands = list.Unfinished.Count == list.Commands.Count ? list.Unfinished : list.Commands;
        var vertices = list.Vertices;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            object owner = c.Source ?? "";
            int nth = occurrences.TryGetValue(owner, out int k) ? k : 0;
            occurrences[owner] = nth + 1;
            if (!paths.TryGetValue(owner, out var source))
                paths[owner] = source = c.Source is Node n ? n.Path : c.Source?.ToString() ?? "(none)";
            var positions = new Vector2[c.Kind == DrawKind.Text ? 0 : Math.Clamp(c.VertexCount, 0, Math.Max(0, vertices.Length - c.FirstVertex))];
            for (int v = 0; v < positions.Length; v++) positions[v] = vertices[c.FirstVertex + v].Position;
            now[source + "#" + nth.ToString(CultureInfo.InvariantCulture)] =
                new Seen(source, c.Texture, c.Texture?.Version ?? 0, c.Tint, c.Clip, c.Text, positions);
        }
        sc.Frames++;
        if (scene == lastScene)
        {
            bool any = false;
            foreach (var (key, seen) in now)
            {
                float moved = 0;
                kinds.Clear();
                if (!last.TryGetValue(key, out var before)) kinds.Add(Added);
                else Differences(seen, before, kinds, out moved);
                if (kinds.Count == 0) continue;
                any = true;
                var tally = Tally(sc, seen);
                foreach (var kind in kinds) tally.Count(kind, moved, sc.Frames);
            }
            foreach (var (key, before) in last)
                if (!now.ContainsKey(key))
                {
                    any = true;
                    Tally(sc, before).Count(Removed, 0, sc.Frames);
                }
            if (any) sc.Changed++;
        }
        lastScene = scene;
        (last, now) = (now, last);
    }

    /// <summary>Every kind of difference between the two (none when the command draws exactly what it drew).</summary>
    private static void Differences(in Seen a, in Seen b, List<string> kinds, out float moved)
    {
        moved = 0;
        if (!ReferenceEquals(a.Texture, b.Texture)) kinds.Add(Swapped);
        else if (a.Version != b.Version) kinds.Add(Repainted);
        if (a.Tint != b.Tint) kinds.Add(Tint);
        if (a.Clip != b.Clip) kinds.Add(Clipped);
        if (!Equals(a.Text, b.Text))
        {
            // A text whose box only moved is a move.
            if (a.Text is not { } t || b.Text is not { } u || t with { Box = u.Box } != u) kinds.Add(Retext);
            else if (t.Box.width == u.Box.width && t.Box.height == u.Box.height)
            {
                moved = Vector2.Distance(new Vector2(t.Box.x, t.Box.y), new Vector2(u.Box.x, u.Box.y));
                kinds.Add(Moved);
            }
            else kinds.Add(Retext);
        }
        if (a.Positions.Length != b.Positions.Length) kinds.Add(Moved);
        else if (!MemoryMarshal.AsBytes(a.Positions.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(b.Positions.AsSpan())))
        {
            for (int i = 0; i < a.Positions.Length; i++) moved = MathF.Max(moved, Vector2.Distance(a.Positions[i], b.Positions[i]));
            kinds.Add(Moved);
        }
    }

    private static DrawChangeTally Tally(SceneChanges sc, in Seen seen)
    {
        if (!sc.Tallies.TryGetValue(seen.Source, out var t))
            sc.Tallies[seen.Source] = t = new DrawChangeTally(seen.Source, seen.Text?.Text ?? seen.Texture?.Name ?? "");
        return t;
    }

    /// <summary>Frames compared in a scene, and those in which anything differed.</summary>
    public (int Frames, int Changed) Totals(string scene) =>
        scenes.TryGetValue(scene, out var sc) ? (sc.Frames, sc.Changed) : (0, 0);

    /// <summary>The sources that differed in a scene, most often first.</summary>
    public IReadOnlyList<DrawChangeTally> Sources(string scene) =>
        scenes.TryGetValue(scene, out var sc) ? sc.Tallies.Values.OrderByDescending(t => t.Frames).ThenBy(t => t.Source, StringComparer.Ordinal).ToList() : [];

    /// <summary>One table per scene visited, in order: every source that changed, most often first.</summary>
    public string Report(int perScene = 60)
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        foreach (var scene in order)
        {
            var (frames, changed) = Totals(scene);
            sb.AppendLine(c, $"## {scene}: {frames} frames, {changed} with a change");
            sb.AppendLine();
            sb.AppendLine("| source | picture | frames | share | kinds | median px | p90 px | max px |");
            sb.AppendLine("|---|---|---|---|---|---|---|---|");
            foreach (var t in Sources(scene).Take(perScene))
            {
                string kinds = string.Join(" ", t.Kinds.Select(k => $"{k.Key} {k.Value}"));
                sb.AppendLine(c, $"| {t.Source} | {t.Texture.Replace('|', '/').Replace('\n', ' ')} | {t.Frames} | {t.Frames / (double)Math.Max(1, frames - 1):0.00} | {kinds} | {t.MedianMove():0.00} | {t.MoveAt(0.9):0.00} | {t.MaxMove():0.00} |");
            }
            sb.AppendLine();
        }
        return sb.ToString();
    }
}
