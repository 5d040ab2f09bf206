/*
 * Turns the live particles into textured quads, reading the state the simulation left without
 * changing it. What all particles share is worked out once before the loop. Local-space particles
 * take the node's transform here; world-space ones received it at birth.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// One quad per live particle, in screen pixels through <paramref name="camera"/>: its size
    /// times the size curve, its colour times the colour gradient; local-space particles follow the
    /// node's position, rotation and scale.
    /// </summary>
    public void Emit(DrawList list, Camera camera)
    {
        if (count == 0) return;
        var pic = sprite ?? ParticleSprites.SoftDot;
        var tex = pic.Texture;
        var uv = new Rect(pic.Rect.x / tex.Width, pic.Rect.y / tex.Height, pic.Rect.width / tex.Width, pic.Rect.height / tex.Height);
        float aspect = pic.Rect.height > 0 ? pic.Rect.width / pic.Rect.height : 1f;
        // Projecting the world origin once and adding scaled offsets replaces a projection per
        // particle; this relies on the camera only shifting and evenly scaling.
        var origin = camera.WorldToScreenPoint(Vector3.Zero);
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        bool local = simulationSpace == ParticleSimulationSpace.Local;
        var m = Node.WorldMatrix;
        // One factor scales both sides of the quad, so a node stretched unevenly moves its
        // particles apart without distorting their pictures.
        float scale = local ? MathF.Abs(Node.LossyScale.X) : 1f;
        float baseTurn = local ? Node.WorldRotationZ : 0f;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float t = p.Progress;
            float size = p.size * scale * (sizeOverLifetime?.Evaluate(t) ?? 1f) * pixelsPerUnit;
            if (size <= 0f) continue;
            var color = colorOverLifetime == null ? p.color : p.color * colorOverLifetime.Evaluate(t);
            if (color.a <= 0f) continue;
            var world = local ? Vector3.Transform(p.position, m) : p.position;
            var centre = new Vector2(origin.X + world.X * pixelsPerUnit, origin.Y + world.Y * pixelsPerUnit);
            float angle = (p.rotation + baseTurn) * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            // Size is the height and aspect widens it: 20 pixels with a 64×32 sprite gives half
            // extents of 20 across and 10 up.
            var right = new Vector2(cos, sin) * (size * aspect * 0.5f);
            var up = new Vector2(-sin, cos) * (size * 0.5f);
            list.AddQuad(tex, centre - right - up, centre + right - up, centre + right + up, centre - right + up, uv, color, Node);
        }
    }
}
