using System.Numerics;

namespace BeautyDuel.Platform.Core;

public sealed partial class Node
{
    private static long transformEpoch;
    private long worldEpoch = -1;
    private Matrix4x4 worldMatrix;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; TransformChanged(); }
    }

    /// <summary>Rotation in degrees about x, y and z; 2D art turns about z.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set { localEulerAngles = value; TransformChanged(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; TransformChanged(); }
    }

    /// <summary>World position; setting it moves the node so that it lands there under its parent.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M41, m.M42, m.M43);
        }
        set
        {
            if (parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>Total z rotation in degrees down from the root.</summary>
    public float WorldRotationZ => localEulerAngles.Z + (parent?.WorldRotationZ ?? 0f);

    /// <summary>Product of the scales down from the root (ignores rotation, as 2D art needs).</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale)
        * Matrix4x4.CreateFromYawPitchRoll(Deg(localEulerAngles.Y), Deg(localEulerAngles.X), Deg(localEulerAngles.Z))
        * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world; cached until any transform in the engine changes.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            long epoch = Interlocked.Read(ref transformEpoch);
            if (worldEpoch != epoch)
            {
                worldMatrix = parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
                worldEpoch = epoch;
            }
            return worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>Bumped whenever any node's transform or parent changes.</summary>
    public static long TransformEpoch => Interlocked.Read(ref transformEpoch);

    private static void TransformChanged() => Interlocked.Increment(ref transformEpoch);

    private static float Deg(float d) => d * (MathF.PI / 180f);
}
