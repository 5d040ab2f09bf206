namespace BeautyDuel.Game.Core;

/// <summary>Every key the game keeps in the settings store. Nothing else in the game spells a key.</summary>
public static class SettingsKeys
{
    /// <summary>int: experience gathered inside the current level.</summary>
    public const string Experience = "experience";

    /// <summary>int: player level; only read when <see cref="Experience"/> exists.</summary>
    public const string CurrentLvl = "currentLvl";

    /// <summary>int: requirement of the level last completed.</summary>
    public const string CurrentLvlExpNeeded = "currentLvlExpNeeded";

    /// <summary>int: starts since the rate pop-up was last shown.</summary>
    public const string AppStartedNumber = "appStartedNumber";

    /// <summary>int: nonzero once the player rated or declined.</summary>
    public const string AlreadyRated = "alreadyRated";

    /// <summary>int: 1 sound effects on, 0 off.</summary>
    public const string SoundOn = "SoundOn";

    /// <summary>int: 1 music on, 0 off.</summary>
    public const string MusicOn = "MusicOn";

    /// <summary>text "true" once the tutorial hand was shown in that scene.</summary>
    public const string BeautyTutorialShown = "BeautyTutorialShown";
    public const string MakeUpTutorialShown = "MakeUpTutorialShown";
    public const string DressUpTutorialShown = "DressUpTutorialShown";
    public const string AccessoriesTutorialShown = "AccessoriesTutorialShown";

    /// <summary>The text a tutorial key holds once shown.</summary>
    public const string TutorialShownValue = "true";

    /// <summary>Prefix of the per-node unlock countdown end time (text date and time).</summary>
    public const string ButtonUnlockTimerPrefix = "ButtonUnlockTimer";

    /// <summary>text: when the timer component last saved its timers.</summary>
    public const string LastDateTR = "LastDateTR";

    /// <summary>int: 1 once the privacy policy and user agreement were accepted.</summary>
    public const string Tongyi = "tongyi";

    /// <summary>int: 0 turns the parental gate off; absent or any other value keeps it on.</summary>
    public const string ParentalGate = "parentalGate";

    /// <summary>text: base address (http or https) of the server with the privacy and agreement pages.</summary>
    public const string PrivacyServer = "privacyServer";

    /// <summary>"ButtonUnlockTimer" + node name.</summary>
    public static string ButtonUnlockTimer(string nodeName) => ButtonUnlockTimerPrefix + nodeName;
}
