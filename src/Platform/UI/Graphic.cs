using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// Something a canvas draws and touches can land on: a colour, a touch-target flag and a
/// rectangle. The canvas calls <see cref="Emit"/> in the draw phase, in hierarchy order; the UI
/// raycaster calls <see cref="Raycast"/> in the event-system phase for touch targets only.
/// A subclass that draws nothing is an invisible touch target.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransformCache;
    private Color colorValue = Color.white;

    public Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    /// <summary>Whether touches can land on it (and stop there).</summary>
    public bool raycastTarget = true;

    /// <summary>A multiplier set by a button for its pressed or disabled look.</summary>
    public Color stateTint { get; set; } = Color.white;

    /// <summary>The colour drawn: <see cref="color"/> times <see cref="stateTint"/>.</summary>
    public Color drawColor => colorValue * stateTint;

    public RectTransform rectTransform
    {
        get
        {
            if (rectTransformCache == null || rectTransformCache.IsDestroyed || rectTransformCache.Node != Node)
                rectTransformCache = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
            return rectTransformCache;
        }
    }

    /// <summary>The nearest canvas at or above this node.</summary>
    public Canvas? canvas => Node.GetComponentInParent<Canvas>();

    protected internal override void Awake() => _ = rectTransform;

    /// <summary>Adds this graphic's geometry to the list (screen pixels). Nothing by default.</summary>
    protected internal virtual void Emit(DrawList list)
    {
    }

    /// <summary>Whether a screen point is on this graphic (its rectangle, rotation and scale included).</summary>
    public virtual bool Raycast(Vector2 screenPoint) => rectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Local rectangle point to screen pixels through the node's world matrix.</summary>
    protected static Vector2 ToScreen(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}
