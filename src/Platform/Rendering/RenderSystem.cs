using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// Builds the frame's <see cref="DrawList"/> in the draw phase (the last step of a frame): world
/// renderers, seen through the main camera, and canvases, interleaved by sorting layer then order;
/// hierarchy order among equals; inside a canvas, hierarchy order. Only active nodes draw. The
/// window backend presents the list after the tick; headless runs and tests read it.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private readonly DrawOrder order = new();
    private readonly HashSet<Type> failed = new();
    private bool cameraWarned;
    private Engine? owner;

    public FramePhase Phase => FramePhase.Draw;

    /// <summary>The last frame's draw list, in draw order, in screen pixels (origin bottom-left, y up).</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The camera the last frame was drawn with (null when there was none).</summary>
    public Camera? Camera => order.Camera;

    /// <summary>The last frame's sorted items, back to front.</summary>
    public IReadOnlyList<DrawItem> Items => order.Items;

    public void Run(Engine engine) => Build(engine);

    /// <summary>Clears and rebuilds the draw list now.</summary>
    public void Build(Engine engine)
    {
        owner = engine;
        DrawList.Clear();
        order.Collect(engine);
        var items = order.Items;
        var camera = order.Camera;
        for (int i = 0; i < items.Count; i++)
            items[i].Canvas?.UpdateLayout();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Canvas == null && camera == null) { WarnNoCamera(); continue; }
            try
            {
                if (item.Canvas != null) item.Canvas.Emit(DrawList);
                else item.World!.Emit(DrawList, camera!);
            }
            catch (Exception ex) when (owner?.CatchComponentErrors == true)
            {
                object target = (object?)item.Canvas ?? item.World!;
                // Once per type: the same fault every frame would flood the log.
                if (failed.Add(target.GetType()))
                    Log.Error($"Drawing {target}: {ex.GetType().Name}: {ex.Message}");
            }
            DrawList.CurrentClip = null;
        }
        var screen = engine.Service<ScreenInfo>();
        DrawList.Finish(screen.Width, screen.Height);
    }

    private void WarnNoCamera()
    {
        if (cameraWarned) return;
        cameraWarned = true;
        Log.Warning("No main camera: world renderers are not drawn");
    }
}
