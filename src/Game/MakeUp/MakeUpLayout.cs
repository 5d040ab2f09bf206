using System.Numerics;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Character.Rig;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// Where things sit in the studio. The girl is framed at her face (zoom 3.5, as in the salon);
/// the make-up targets are laid out in the frame of her eyes holder, so with the targets holder
/// following that node each surface covers exactly the picture the girl shows in later scenes.
/// </summary>
public static class MakeUpLayout
{
    public const float GirlScale = 3.5f;

    /// <summary>World height of the girl's eyes.</summary>
    public const float EyesY = -0.35f;

    /// <summary>The eyes' height above the girl's root in her own art frame.</summary>
    public static readonly float EyesInRig = GirlFaceLayout.EyesInRig;

    /// <summary>World scale of the eyes holder: the girl's zoom times her head's own scale.</summary>
    public const float FaceScale = GirlScale * GirlFaceLayout.HeadScale;

    public static readonly Vector3 CharacterHolder = new(0f, EyesY - EyesInRig * GirlScale, 0f);

    /// <summary>Where the shared dragged node rests: off screen, so its working tip touches nothing.</summary>
    public static readonly Vector3 DraggedRest = new(14f, -3f, 40f);

    /// <summary>World position of the girl's eyes holder when she stands still (the targets' start).</summary>
    public static Vector3 EyesHolderWorld
    {
        get
        {
            var origin = GirlFaceLayout.OnScaledHead(GirlFaceLayout.FaceOrigin);
            return CharacterHolder + GirlScale * RigArt.World(origin.X, origin.Y);
        }
    }

    /// <summary>A face point of the art frame in the eyes holder's frame (upright, girl scale 1).</summary>
    public static Vector3 OnFace(Vector2 svg) =>
        RigArt.World(svg.X, svg.Y) - RigArt.World(GirlFaceLayout.FaceOrigin.X, GirlFaceLayout.FaceOrigin.Y);

    /// <summary>World position of a face point of the art frame while the girl stands still.</summary>
    public static Vector3 FaceWorld(Vector2 svg) => EyesHolderWorld + FaceScale * OnFace(svg);

    /// <summary>Lip zones, in the art frame: each reaches past its lip so a finger on the mouth meets one.</summary>
    public static readonly Vector2 UpperLipZone = new(0, 280);
    public static readonly Vector2 UpperLipZoneSize = new(86, 26);
    public static readonly Vector2 LowerLipZone = new(0, 302);
    public static readonly Vector2 LowerLipZoneSize = new(74, 26);

    public const float TrayX = 760f;
    public const float ToolEntrySize = 200f;

    /// <summary>A tray of four or five keeps clear of the next-stage arrow below it with smaller buttons.</summary>
    public static float EntrySize(int count) => count switch { >= 5 => 130f, 4 => 170f, _ => ToolEntrySize };

    public static float PictureSize(int count) => EntrySize(count) * 0.9f;

    /// <summary>Touch square of a tray button: its picture's size, or less, so neighbours keep a finger's gap apart.</summary>
    public static float TouchSize(int count)
    {
        var rows = EntryRows(count);
        float spacing = rows.Length > 1 ? rows[0] - rows[1] : float.MaxValue;
        return Math.Min(EntrySize(count), spacing - FingerGap);
    }

    /// <summary>The least room between two touch targets, canvas units.</summary>
    public const float FingerGap = 24f;

    /// <summary>Entry heights on the tray, by how many tools the stage holds.</summary>
    public static float[] EntryRows(int count) => count switch
    {
        1 => new[] { 60f },
        2 => new[] { 160f, -80f },
        3 => new[] { 250f, 40f, -170f },
        4 => new[] { 320f, 155f, -10f, -175f },
        // Five reach up under the stage dots to keep the arrow's corner free.
        _ => new[] { 360f, 226f, 92f, -42f, -176f },
    };

    /// <summary>Each stage's opener of its slide tool: left, above the previous-stage arrow.</summary>
    public static readonly Vector2 Opener = new(-790f, -90f);

    public const float SideMenuX = -700f;
    public static readonly Vector2 SideMenuSize = new(440f, 680f);

    /// <summary>The side menu's centre height: above the previous-stage arrow, below the menu button.</summary>
    public const float SideMenuY = 40f;
}
