using System.Numerics;

namespace BeautyDuel.Game.DressUp;

/// <summary>One framing of the room: the girl (world units) and the background (canvas units) move and scale together.</summary>
public readonly record struct DressUpPose(Vector3 GirlPosition, float GirlScale, Vector3 BackgroundPosition, float BackgroundScale);

/// <summary>The framings by category tab: the upper body, the hips and legs, the legs, the feet, or the whole girl.</summary>
public static class DressUpPoses
{
    public static readonly DressUpPose FullBody = new(new Vector3(-0.22f, 0.18f, 0f), 0.6f, Vector3.Zero, 1f);
    public static readonly DressUpPose UpperBody = new(new Vector3(-0.22f, -2.2f, 0f), 1.1f, new Vector3(0f, -460f, 0f), 1.85f);
    public static readonly DressUpPose LowerBody = new(new Vector3(-0.22f, 1.5f, 0f), 1f, new Vector3(0f, 252f, 0f), 1.77f);
    public static readonly DressUpPose Legs = new(new Vector3(-0.32f, 1.2f, 0f), 0.87f, new Vector3(-10f, 190f, 0f), 1.54f);
    public static readonly DressUpPose Feet = new(new Vector3(-0.38f, 3f, 0f), 1.14f, new Vector3(-21f, 538f, 0f), 2.02f);

    /// <summary>The pose of a category tab; null when no category (or an unknown one) is open.</summary>
    public static DressUpPose? ForCategory(int category) => category switch
    {
        1 or 4 or 6 => UpperBody,
        2 or 5 or 8 => LowerBody,
        3 => Legs,
        7 => Feet,
        0 or 9 or 10 => FullBody,
        _ => null,
    };
}
