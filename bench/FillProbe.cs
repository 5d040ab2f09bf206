/*
 * Measures how many times over each scene paints the window, without opening one. Run takes the
 * scenes one at a time: it builds and settles the scene on a new engine, analyses the textures in
 * its draw list, runs one more frame, then passes the list to Overdraw. Share sends single
 * commands through that same measure to rank them, and Label describes the top ones. Each scene
 * gives one table row; a malformed window size ends the run with code 2 before the table starts.
 */
using System.Globalization;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Benchmarks;

/// <summary>
/// Not a benchmark: each registered scene, settled, headless at a window size, with its art looked
/// at as the window backend does on upload; prints the fill (overdraw) and the biggest fillers.
/// `-- --fill [--window WxH] [--top N]`.
/// </summary>
public static class FillProbe
{
    private const int SettleFrames = 180;

    public static int Run(string[] args)
    {
        int width = 1920, height = 1080, top = 4;
        int at = Array.IndexOf(args, "--window");
        if (at >= 0 && at + 1 < args.Length)
        {
            var parts = args[at + 1].Split('x');
            if (parts.Length != 2 || !int.TryParse(parts[0], out width) || !int.TryParse(parts[1], out height))
            {
                Console.Error.WriteLine("--window wants WxH");
                return 2;
            }
        }
        at = Array.IndexOf(args, "--top");
        // A failed TryParse writes 0 into top, so the default of 4 is put back here.
        if (at >= 0 && (at + 1 >= args.Length || !int.TryParse(args[at + 1], out top))) top = 4;
        Console.WriteLine($"window {width}x{height}; overdraw = pixels filled / window pixels, hidden commands not counted");
        Console.WriteLine("| scene | commands | hidden | opaque | overdraw | biggest fillers (share of window) |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var scene in GameScenes.Names())
        {
            using var run = GameScenes.Start();
            var screen = run.Engine.Service<ScreenInfo>();
            screen.Width = width;
            screen.Height = height;
            run.Engine.Scenes.Build(scene);
            // Stops early if the scene moves on by itself, which is why the row prints the active
            // scene's name and not the requested one.
            GameScenes.StepWhileIn(run, scene, SettleFrames);
            var list = run.Engine.Service<RenderSystem>().DrawList;
            // What the window backend learns on upload: the art's ink and whether it is opaque.
            foreach (var c in list.Commands)
                if (c.Texture is { } t)
                {
                    // The pixels are not released afterwards, unlike in ArtMemoryProbe, because
                    // Label reads them again.
                    _ = t.ReadOnlyRaw;
                    t.Analyse();
                }
            // The list has to be built again after Analyse for its commands to reflect what was
            // found about each texture.
            run.Step();
            double fill = Overdraw.Of(list, width, height);
            if (Environment.GetEnvironmentVariable("FILL_DEBUG") == scene)
                foreach (var c in list.Commands)
                    Console.WriteLine($"  {PathOf(c.Source as Node)} n={c.VertexCount} clip={c.Clip} hidden={c.Hidden} core={c.Texture?.OpaqueUv} v0={list.Vertices[c.FirstVertex].Position} v2={list.Vertices[c.FirstVertex + 2].Position}");
            var fillers = list.Commands.Where(c => !c.Hidden)
                .Select(c => (Name: Label(c), Share: Share(list, c, width, height)))
                .OrderByDescending(x => x.Share).Take(top)
                .Select(x => string.Create(CultureInfo.InvariantCulture, $"{x.Name} {x.Share:0.00}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {run.Engine.Scenes.ActiveSceneName} | {list.Commands.Count} | {list.Commands.Count(c => c.Hidden)} | {list.Commands.Count(c => c.Opaque && !c.Hidden)} | {fill:0.00} | {string.Join(", ", fillers)} |"));
        }
        return 0;
    }

    // The node's name; a mark for art drawn without blending, and the see-through part of a big picture.
    private static string Label(DrawCommand c)
    {
        var name = (c.Source as Node)?.Name ?? c.Kind.ToString();
        if (c.Opaque) return name + " (opaque)";
        // The test is on area, so a 128x512 picture (65,536 pixels) passes it just as a 256x256
        // one does.
        if (c.Texture is not { } t || t.Width * t.Height < 256 * 256) return name;
        // The top byte of a pixel is its alpha: 16,384 of 65,536 pixels below 255 print as 25%.
        var px = t.ReadOnlyRaw;
        int clear = 0;
        foreach (var p in px) if (p >> 24 != 255) clear++;
        return string.Create(CultureInfo.InvariantCulture, $"{name} ({100.0 * clear / px.Length:0.#}% not opaque, tint a {c.Tint.a:0.##})");
    }

    private static string PathOf(Node? n) => n == null ? "" : n.Parent == null ? n.Name : PathOf(n.Parent) + "/" + n.Name;

    // One command's fill alone, through the same figure.
    private static double Share(DrawList list, DrawCommand c, int width, int height)
    {
        // The clip is set before the command is added, so that the copy is cut as in the full
        // list.
        var one = new DrawList { CurrentClip = c.Clip };
        var v = list.Vertices.Slice(c.FirstVertex, c.VertexCount);
        if (c.Kind == DrawKind.Text && c.Text != null) one.AddText(c.Text);
        else v.CopyTo(one.AddTriangles(c.Texture, v.Length, c.Tint));
        // Nothing else is in this list to cover the command, so the shares need not add up to the
        // scene's overdraw.
        return Overdraw.Of(one, width, height);
    }
}
