using System.Numerics;

namespace BeautyDuel.Game.Contest;

/// <summary>
/// Where things stand on the contest stage, in canvas units from the screen's centre (108 to a
/// world unit). The stands are scaled so the girls' 0.7 fits them head to toe between the stage's
/// top and their name plates, with room for a crown.
/// </summary>
public static class ContestLayout
{
    public const float CanvasPerWorld = 108f;
    public static readonly float[] GirlX = { -480f, 480f };

    /// <summary>The stands' own scale: with the girls' 0.7 they stand at 0.546.</summary>
    public const float StandScale = 0.78f;

    public const float FeetY = -380f;

    /// <summary>How far below her root a girl's soles are at scale 1 (world units).</summary>
    public const float FeetBelowRoot = 7f;

    public static Vector3 Stand(int i) =>
        new(GirlX[i] / CanvasPerWorld, FeetY / CanvasPerWorld + FeetBelowRoot * StandScale * ContestManager.GirlScale, 0f);

    public const float PedestalY = FeetY - 50f;
    public static readonly Vector2 PedestalSize = new(560f, 220f);
    public const float NamePlateY = -470f;
    public static readonly Vector2 NamePlateSize = new(440f, 130f);

    public static readonly Vector2 ScorePlate = new(790f, 200f);
    public static readonly Vector2 ScorePlateSize = new(300f, 200f);
    public static readonly Vector2 VsBadge = new(0f, 330f);

    public static readonly Vector2 VoteButton = new(0f, -420f);
    public static readonly Vector2 VoteButtonSize = new(460f, 170f);
    public const float EditButtonX = 840f;
    public const float EditButtonY = -390f;
    public const float EditButtonSize = 170f;

    public const float SpotlightY = 560f;
    public static readonly Vector2 SpotlightSize = new(560f, 960f);

    /// <summary>The result pop-up sits lower and smaller here, so both girls' faces and crowns stay in sight.</summary>
    public const float ResultPanelScale = 0.72f;
    public const float ResultPanelY = -165f;
}
