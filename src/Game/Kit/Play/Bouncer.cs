using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// Makes a node hop: a one-shot squash-and-stretch after a cheer, or a steady pulse while an idle
/// hint points at it. One per node, so both can ask at once without fighting over its scale; the
/// node's own scale is put back exactly when neither is running.
/// </summary>
public sealed class Bouncer : Component
{
    public const float KickSeconds = 0.6f;
    public const float PulseSeconds = 0.9f;

    private Vector3 rest;
    private float kick = -1f;
    private float pulse = -1f;

    public bool Pulsing => pulse >= 0f;

    public bool Kicking => kick >= 0f;

    /// <summary>One hop of <paramref name="node"/> (restarts one already running).</summary>
    public static void Kick(Node? node)
    {
        if (node == null || node.IsDestroyed) return;
        var b = Of(node);
        if (!b.Kicking && !b.Pulsing) b.rest = node.LocalScale;
        b.kick = 0f;
    }

    /// <summary>Starts or stops the steady pulse of <paramref name="node"/>.</summary>
    public static void Pulse(Node? node, bool on)
    {
        if (node == null || node.IsDestroyed) return;
        var b = Of(node);
        if (on && !b.Pulsing)
        {
            if (!b.Kicking) b.rest = node.LocalScale;
            b.pulse = 0f;
        }
        else if (!on && b.Pulsing)
        {
            b.pulse = -1f;
            if (!b.Kicking) node.LocalScale = b.rest;
        }
    }

    protected override void Update()
    {
        if (!Kicking && !Pulsing) return;
        float dt = Time.unscaledDeltaTime;
        float grow = 0f;
        if (Kicking)
        {
            kick += dt;
            float t = kick / KickSeconds;
            // Up, a little under, a little over, settle.
            if (t >= 1f) kick = -1f;
            else grow += 0.28f * MathF.Sin(t * MathF.PI * 3f) * (1f - t);
        }
        if (Pulsing)
        {
            pulse += dt;
            grow += 0.12f * MathF.Max(0f, MathF.Sin(pulse / PulseSeconds * MathF.PI * 2f));
        }
        Node.LocalScale = rest * (1f + grow);
        if (!Kicking && !Pulsing) Node.LocalScale = rest;
    }

    private static Bouncer Of(Node node) => node.GetComponent<Bouncer>() ?? node.AddComponent<Bouncer>();
}
