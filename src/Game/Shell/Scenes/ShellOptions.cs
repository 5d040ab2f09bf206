namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>What a scene's shell carries besides the curtain and the pop-ups.</summary>
public sealed record ShellOptions
{
    /// <summary>The in-game menu bar (play scenes).</summary>
    public bool MenuBar { get; init; }

    /// <summary>The tutorial hand "HandTutorialHolder/AnimationHolder", built hidden.</summary>
    public bool TutorialHand { get; init; }

    /// <summary>The battle pop-up's second button (the contest's result pop-up).</summary>
    public bool BattleNoButton { get; init; }

    public static ShellOptions Plain { get; } = new();

    public static ShellOptions PlayScene { get; } = new() { MenuBar = true, TutorialHand = true };
}
