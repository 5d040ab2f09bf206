using System.Numerics;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// One tool on the tray: its node name (what the treatment logic listens by), its picture, and
/// where it works relative to the hand holding it (null: right under the finger).
/// </summary>
public sealed record SalonTool(string NodeName, string Picture, Vector3? TipOffset = null)
{
    public const string FacialWashName = "FacialWashCreamHolder";
    public const string FacialScrubName = "FacialScrubCreamHolder";
    public const string MassageCreamName = "FaceMassageCreamHolder";
    public const string GreenMaskName = "GreenFacialCreamHolder";
    public const string ShowerName = "ShowerHolder";
    public const string MassageMachineName = "FaceMassageMachineHolder";
    public const string NoseStripsName = "NoseStripsHolder";
    public const string TweezersName = "TweezersHolder";

    public static readonly SalonTool FacialWash = new(FacialWashName, "FacialWashSponge");
    public static readonly SalonTool FacialScrub = new(FacialScrubName, "ScrubSponge");
    public static readonly SalonTool MassageCream = new(MassageCreamName, "MassageCreamHand");

    /// <summary>The mask brush paints at its bristles, up and left of the grip.</summary>
    public static readonly SalonTool GreenMask = new(GreenMaskName, "GreenMaskBrush", new Vector3(-0.7f, 0.7f, 0f));

    /// <summary>The spray lands one unit left of the hand.</summary>
    public static readonly SalonTool Shower = new(ShowerName, "ShowerHead", new Vector3(-1f, 0f, 0f));

    public static readonly SalonTool MassageMachine = new(MassageMachineName, "MassageMachine", new Vector3(-0.95f, 0.3f, 0f));
    public static readonly SalonTool NoseStrips = new(NoseStripsName, "NoseStripPiece");
    public static readonly SalonTool Tweezers = new(TweezersName, "Tweezers");

    /// <summary>The stages in order; an empty stage is the fruit step.</summary>
    public static readonly SalonTool[][] Stages =
    {
        new[] { FacialWash, Shower },
        new[] { FacialScrub, Shower },
        new[] { MassageCream, MassageMachine },
        Array.Empty<SalonTool>(),
        new[] { NoseStrips },
        new[] { GreenMask, Tweezers, Shower },
    };

    /// <summary>Stage index of the fruit step (panel "Scene4").</summary>
    public const int FruitStage = 3;
}
