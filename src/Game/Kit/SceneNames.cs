namespace BeautyDuel.Game.Kit;

/// <summary>Every scene name the game loads, spelled once.</summary>
public static class SceneNames
{
    public const string Intro = "Intro";
    public const string Splash = "Splash";
    public const string HomeScreen = "HomeScreen";
    public const string Transition = "Transition";
    public const string BeautySalon = "BeautySalon";
    public const string HairAndMakeUp = "HairAndMakeUp";
    public const string DressUp = "DressUp";
    public const string Accessories = "Accessories";
    public const string BeautySalonPunk = "BeautySalonPunk";
    public const string HairAndMakeUpPunk = "HairAndMakeUpPunk";
    public const string DressUpPunk = "DressUpPunk";
    public const string AccessoriesPunk = "AccessoriesPunk";
    public const string Battle = "Battle";

    /// <summary>A scene name that only changes how the curtain behaves (shown, never opened).</summary>
    public const string Contest = "Contest";

    /// <summary>The four play scenes of each slot, in the order a girl goes through them.</summary>
    public static readonly string[] Classy = { BeautySalon, HairAndMakeUp, DressUp, Accessories };

    public static readonly string[] Punk = { BeautySalonPunk, HairAndMakeUpPunk, DressUpPunk, AccessoriesPunk };

    /// <summary>Build order: the intro first, then the shell scenes, the play scenes and the contest.</summary>
    public static readonly string[] BuildOrder =
    {
        Intro, Splash, HomeScreen, Transition,
        BeautySalon, HairAndMakeUp, DressUp, Accessories,
        BeautySalonPunk, HairAndMakeUpPunk, DressUpPunk, AccessoriesPunk,
        Battle,
    };
}
