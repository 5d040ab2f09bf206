using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// A pressable UI element. A click (press and release over it, without dragging something else)
/// invokes <see cref="onClick"/> when <see cref="interactable"/>; by then the event system already
/// reports this node as selected. While held its graphic takes the pressed tint, when not
/// interactable the disabled tint; a click gives a short scale bounce (unscaled time, so it also
/// answers while the game is paused).
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float BounceSeconds = 0.22f;
    private const float BounceScale = 0.12f;

    private bool interactableValue = true;
    private bool held;
    private float bounceTime = -1f;
    private System.Numerics.Vector3 restScale;

    public UIEvent onClick = new();

    /// <summary>The graphic tinted by the button's state (by default the one on the same node).</summary>
    public Graphic? targetGraphic;

    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether a click gives the scale bounce.</summary>
    public bool pressBounce = true;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            if (!value) held = false;
            ApplyTint();
        }
    }

    public bool IsPressed => held;

    protected internal override void Awake()
    {
        targetGraphic ??= Node.GetComponent<Graphic>();
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        held = false;
        EndBounce();
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!interactableValue) return;
        held = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        held = false;
        ApplyTint();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!interactableValue || !IsActiveAndEnabled) return;
        if (pressBounce) StartBounce();
        onClick.Invoke();
    }

    protected internal override void Update()
    {
        if (bounceTime < 0f) return;
        bounceTime += Time.unscaledDeltaTime;
        if (bounceTime >= BounceSeconds) { EndBounce(); return; }
        // One soft swell and back: sin over half a period.
        float k = 1f + BounceScale * MathF.Sin(MathF.PI * bounceTime / BounceSeconds);
        Node.LocalScale = restScale * new System.Numerics.Vector3(k, k, 1f);
    }

    private void StartBounce()
    {
        if (bounceTime < 0f) restScale = Node.LocalScale;
        bounceTime = 0f;
    }

    private void EndBounce()
    {
        if (bounceTime < 0f) return;
        bounceTime = -1f;
        Node.LocalScale = restScale;
    }

    private void ApplyTint()
    {
        var g = targetGraphic ??= Node?.GetComponent<Graphic>();
        if (g == null) return;
        g.stateTint = !interactableValue ? disabledColor : held ? pressedColor : normalColor;
    }
}
