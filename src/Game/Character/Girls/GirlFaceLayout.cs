using System.Numerics;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>
/// Where the face details sit, in the shared art frame (see <c>RigArt</c>), and the size of the
/// painted make-up layers: a 128-pixel painted picture at 100 pixels per unit is scaled to cover
/// its region, so scenes that paint the face can match these regions exactly.
/// </summary>
public static class GirlFaceLayout
{
    /// <summary>The face-sprite frame's origin; its local x points up the head, so the tiara's place reads as height.</summary>
    public static readonly Vector2 FaceOrigin = new(0, 164);

    public static readonly Vector2 EyeLeft = new(-58, 215);
    public static readonly Vector2 EyeRight = new(58, 215);
    public static readonly Vector2 BrowLeft = new(-60, 158);
    public static readonly Vector2 BrowRight = new(60, 158);
    public static readonly Vector2 Nose = new(0, 254);
    public static readonly Vector2 LipUp = new(0, 286);
    public static readonly Vector2 LipDown = new(0, 290);
    public static readonly Vector2 BlushLeft = new(-90, 262);
    public static readonly Vector2 BlushRight = new(90, 262);
    public static readonly Vector2 EarLeft = new(-138, 222);
    public static readonly Vector2 EarRight = new(138, 222);
    public static readonly Vector2 Glasses = new(0, 212);

    /// <summary>
    /// The head bone's own uniform scale: a child's big head on the shared body. Everything on the
    /// face hangs under that bone, so the points above are in its unscaled frame and grow with it.
    /// </summary>
    public const float HeadScale = 1.14f;

    /// <summary>The head bone's joint in the art frame: the head grows from there.</summary>
    public static readonly Vector2 HeadJoint = new(0, 330);

    /// <summary>A point of the face, in the art frame, where it lands once the head is scaled.</summary>
    public static Vector2 OnScaledHead(Vector2 svg) => HeadJoint + (svg - HeadJoint) * HeadScale;

    /// <summary>The eyes' height above the girl's root, world units at scale 1 (what scenes frame the face by).</summary>
    public static float EyesInRig => 7f - OnScaledHead(EyeLeft).Y / 100f;

    /// <summary>World size of the eye-shadow and eyeliner regions (square, centred on the eye).</summary>
    public const float EyePaintSize = 1.1f;

    /// <summary>World size of a blush region (square, centred on the cheek).</summary>
    public const float BlushPaintSize = 1.0f;

    /// <summary>Node scale that makes a 128-pixel, 100-per-unit picture cover <paramref name="worldSize"/>.</summary>
    public static float PaintScale(float worldSize) => worldSize / 1.28f;
}
