namespace BeautyDuel.Game.Salon;

/// <summary>One tool on the tray: its node name (what the treatment logic listens by) and its picture.</summary>
public sealed record SalonTool(string NodeName, string Picture)
{
    public static readonly SalonTool FacialWash = new("FacialWashCreamHolder", "FacialWashSponge");
    public static readonly SalonTool FacialScrub = new("FacialScrubCreamHolder", "ScrubSponge");
    public static readonly SalonTool MassageCream = new("FaceMassageCreamHolder", "MassageCreamHand");
    public static readonly SalonTool GreenMask = new("GreenFacialCreamHolder", "GreenMaskBrush");
    public static readonly SalonTool Shower = new("ShowerHolder", "ShowerHead");
    public static readonly SalonTool MassageMachine = new("FaceMassageMachineHolder", "MassageMachine");
    public static readonly SalonTool NoseStrips = new("NoseStripsHolder", "NoseStripPiece");
    public static readonly SalonTool Tweezers = new("TweezersHolder", "Tweezers");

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
