using System.Numerics;
using BeautyDuel.Game.Character.Girls;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// Where things sit in the salon. The girl is framed at the salon's 3.5 zoom with her eyes just
/// below the middle of the screen, where the remove-fruit button lands, and her nose where the
/// remove-strip button lands; the tools stand on a tray at the right.
/// </summary>
public static class SalonLayout
{
    public const float GirlScale = 3.5f;

    /// <summary>Texels over which every cream and rinse fades at its edge.</summary>
    public const float BrushRim = 2.5f;

    /// <summary>Top of the room picture's dado rail (canvas units): striped wall above, panelling below.</summary>
    public const float RailY = -252f;

    /// <summary>World height of the girl's eyes.</summary>
    public const float EyesY = -0.1f;

    /// <summary>The eyes' height above the girl's root in her own art frame (world units at scale 1).</summary>
    public static readonly float EyesInRig = GirlFaceLayout.EyesInRig;

    public static readonly Vector3 CharacterHolder = new(0f, EyesY - EyesInRig * GirlScale, 0f);

    /// <summary>Where the shared dragged node rests: off screen, so its working tip touches nothing.</summary>
    public static readonly Vector3 DraggedRest = new(14f, -3f, 40f);

    private const float Head = GirlFaceLayout.HeadScale * GirlScale / 100f;

    /// <summary>The eyes' distance from the middle of the face, and the nose's below them (world units).</summary>
    public static readonly float EyeX = GirlFaceLayout.EyeRight.X * Head;
    public static readonly float NoseBelowEyes = (GirlFaceLayout.Nose.Y - GirlFaceLayout.EyeRight.Y) * Head;

    /// <summary>Face mask quad: its centre above the eyes and its size, in world units (the round face, 277 by 279 art units).</summary>
    public static readonly Vector2 MaskCentre = new(0f, 11f * Head);
    public static readonly Vector2 MaskSize = new(277f * Head, 279f * Head);

    public const float TrayX = 760f;
    public const float ToolEntrySize = 220f;
    public const float ToolPictureSize = 196f;

    /// <summary>Entry heights on the tray, by how many tools the stage holds.</summary>
    public static float[] EntryRows(int count) => count switch
    {
        1 => new[] { 110f },
        2 => new[] { 240f, -30f },
        _ => new[] { 310f, 70f, -170f },
    };

    /// <summary>Canvas point the tutorial hand drags the foam to.</summary>
    public static readonly Vector2 FacePoint = new(120f, -60f);
}
