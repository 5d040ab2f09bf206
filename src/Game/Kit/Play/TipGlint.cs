using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// A small twinkle on a tool's working tip while the tool is in hand, so a child sees the point
/// that acts (the tweezers' tip sits well off the finger). It shows while the tip's holder also
/// carries the copy of a tool picture, which is exactly while a tool is held.
/// </summary>
public sealed class TipGlint : Component
{
    public const string NodeName = "TipGlint";

    public SpriteRenderer? glint;

    /// <summary>The glint's size in world units at rest.</summary>
    public float size = 0.32f;

    private float t;

    public bool Showing => glint is { Enabled: true };

    /// <summary>Adds the glint under <paramref name="tip"/>, drawn at <paramref name="order"/> of <paramref name="layer"/>.</summary>
    public static TipGlint Attach(Node tip, Sprite? sprite, string layer, int order, float size = 0.32f)
    {
        var node = new Node(NodeName, tip);
        node.LocalScale = new Vector3(size, size, 1f);
        var sr = node.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        sr.Enabled = false;
        var g = tip.AddComponent<TipGlint>();
        g.glint = sr;
        g.size = size;
        return g;
    }

    protected override void Update()
    {
        if (glint == null) return;
        bool held = Node.Parent is { ChildCount: > 1 };
        glint.Enabled = held;
        if (!held) return;
        t += Time.unscaledDeltaTime;
        float s = size * (1f + 0.25f * MathF.Sin(t * 9f));
        glint.Node.LocalScale = new Vector3(s, s, 1f);
        glint.Node.LocalEulerAngles = new Vector3(0f, 0f, t * 90f);
        glint.color = new Color(1f, 1f, 1f, 0.75f + 0.25f * MathF.Sin(t * 9f));
    }
}
