using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// Shows a child who has stopped what to do next: after <see cref="IdleSeconds"/> without any
/// touch, move, wheel or key, the room's next thing (a tool, a tab, the arrow) pulses and a hand
/// taps on it. Any input hides it at once and the wait starts again. While the room's own
/// tutorial hand is showing it is the hint, so this one waits.
/// </summary>
public sealed class IdleHint : Component
{
    public const string NodeName = "IdleHint";
    public const float IdleSeconds = 8f;

    /// <summary>Where the fingertip of the hand picture sits, from the picture's centre.</summary>
    public static readonly Vector2 Fingertip = new(-12f, 98f);

    public float idleSeconds = IdleSeconds;

    /// <summary>What to show now; the room decides (null: nothing to hint at the moment).</summary>
    public Func<Node?>? next;

    /// <summary>The tapping hand picture, hidden until a hint shows.</summary>
    public Image? hand;

    /// <summary>The room's tutorial hand; while it is shown no idle hint is needed.</summary>
    public Node? tutorialHand;

    /// <summary>How far below its fingertip the hand picture reaches.</summary>
    private const float HandReach = 210f;

    private float idle;
    private bool flipped;

    public bool Showing => Target != null;

    /// <summary>The node the hint points at now, or null.</summary>
    public Node? Target { get; private set; }

    protected override void Update()
    {
        if (HeardInput() || tutorialHand is { ActiveInHierarchy: true })
        {
            idle = 0f;
            Hide();
            return;
        }
        idle += Time.deltaTime;
        if (idle < idleSeconds) return;
        var want = next?.Invoke();
        if (want is not { ActiveInHierarchy: true }) want = null;
        if (want != Target)
        {
            Hide();
            if (want != null) Show(want);
        }
        if (Target != null) PlaceHand(Target);
    }

    protected override void OnDisable() => Hide();

    /// <summary>Takes the hint away (the room may call this when it moves on by itself).</summary>
    public void Hide()
    {
        if (Target == null) return;
        Bouncer.Pulse(Target, false);
        Target = null;
        if (hand != null)
        {
            Bouncer.Pulse(hand.Node, false);
            hand.Node.SetActive(false);
        }
    }

    private void Show(Node target)
    {
        Target = target;
        Log.Info("Idle hint: " + target.Name);
        Bouncer.Pulse(target, true);
        if (hand == null) return;
        hand.Node.SetActive(true);
        // Near the bottom edge the hand reaches down from above instead of up from below.
        float y = Node.GetComponent<RectTransform>() is { } rect && ScreenPoint.Of(target) is { } s ? ScreenPoint.ToLocal(rect, s).Y : 0f;
        float bottom = Node.GetComponent<RectTransform>()?.rect.height / 2f ?? 540f;
        flipped = y - HandReach < -bottom;
        hand.Node.LocalScale = new Vector3(1f, flipped ? -1f : 1f, 1f);
        PlaceHand(target);
        Bouncer.Pulse(hand.Node, true);
    }

    private void PlaceHand(Node target)
    {
        if (hand == null || Node.GetComponent<RectTransform>() is not { } rect || ScreenPoint.Of(target) is not { } s) return;
        var tip = flipped ? new Vector2(Fingertip.X, -Fingertip.Y) : Fingertip;
        hand.rectTransform.anchoredPosition = ScreenPoint.ToLocal(rect, s) - tip;
    }

    private static bool HeardInput() =>
        Input.GetMouseButton(0) || Input.GetMouseButtonUp(0) || Input.anyKeyDown ||
        Engine.Require().Service<InputState>() is { } state && (state.PointerDelta != Vector2.Zero || state.ScrollDelta != Vector2.Zero);
}
