using System.Numerics;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// Where things stand on the home screen, in canvas units from the screen's centre (1920×1080);
/// the girls stand in the world, 108 canvas units to a world unit, right above their name plates.
/// </summary>
public static class HomeLayout
{
    public const int GirlCount = 3;

    /// <summary>The girl whose name opens only later (one per group).</summary>
    public const int LockedGirl = 2;

    public const float CanvasPerWorld = 108f;

    public static readonly float[] ColumnX = { -570f, 0f, 570f };

    /// <summary>A girl's column: the touch target over her and her name plate.</summary>
    public static readonly Vector2 ColumnSize = new(470f, 940f);
    public const float ColumnY = -70f;

    public const float PlateY = -462f;
    public static readonly Vector2 PlateSize = new(430f, 138f);
    public const int NameFontSize = 76;

    public const float FeetY = -392f;
    public const float GirlScale = 0.48f;

    /// <summary>How far below her root a girl's soles are at scale 1 (world units).</summary>
    public const float FeetBelowRoot = 7f;

    /// <summary>The celebration crown: beside her head, low enough to stay under the title ribbon.</summary>
    public const float CrownY = 250f;
    public const float CrownShiftX = 180f;
    public static readonly Vector2 CrownSize = new(160f, 118f);
    public const float PadlockY = 20f;

    /// <summary>The locked girl's wait, her time-left badge over her name plate and her video button.</summary>
    public const int LockedWaitHours = 2;
    public const float TimerY = -360f;
    public static readonly Vector2 TimerSize = new(310f, 92f);
    public const float VideoY = -225f;
    public static readonly Vector2 VideoSize = new(260f, 116f);

    /// <summary>The name bubble: beside her face, its top under the title ribbon.</summary>
    public const float BubbleY = 170f;
    public const float BubbleShiftX = 330f;
    public static readonly Vector2 BubbleSize = new(460f, 264f);
    public const int BubbleFontSize = 104;

    /// <summary>Sorting order of the bubbles on the UI layer: above the selection confetti.</summary>
    public const int BubbleOrder = 30;

    public const float TitleY = 432f;

    /// <summary>Where the stage picture's floor meets its drapes at the sides (its bleed changes there).</summary>
    public const float FloorLineY = -330f;

    /// <summary>A girl's world position: her feet on her podium, above her plate.</summary>
    public static Vector3 GirlPosition(int index) =>
        new(ColumnX[index] / CanvasPerWorld, FeetY / CanvasPerWorld + FeetBelowRoot * GirlScale, 0f);

    /// <summary>A point of the column of girl <paramref name="index"/>, relative to its centre.</summary>
    public static Vector2 InColumn(float canvasY) => new(0f, canvasY - ColumnY);
}
