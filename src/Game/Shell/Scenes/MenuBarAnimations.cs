using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The menu bar's fold-out row: the buttons pop out to the right of the menu button one after
/// another, and tuck back behind it when folded. The menu button (a gear) turns a quarter while open.
/// A row along the top edge keeps clear of the stage arrows in the lower corners.
/// </summary>
public static class MenuBarAnimations
{
    public const string Folded = "MenuButtonsFolded";
    /// <summary>Centre to centre: the 150-unit buttons keep 30 units apart, more than a finger needs.</summary>
    public const float Spacing = 180f;

    /// <summary>The fold-out buttons, nearest the menu button first.</summary>
    public static readonly string[] Buttons = { "ButtonHome", "ButtonRepeat", "ButtonMoreApps", SoundSettingsBuilder.NodeName };

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build() =>
        new AnimatorControllerBuilder("MenuButtons")
            .Layer("Base")
            .State(Folded)
            .State(ButtonsHolderController.ExpandState, Expand())
            .State(ButtonsHolderController.HideState, Hide())
            .Build();

    private static AnimationClip Expand()
    {
        var clip = new AnimationClip(ButtonsHolderController.ExpandState, 0.5f);
        for (int i = 0; i < Buttons.Length; i++)
        {
            string b = Buttons[i];
            float start = i * 0.06f;
            clip.KeyActive(b, 0f, true)
                .Key(b, AnimatedProperty.PositionX, start, 0f, KeyEase.EaseOut)
                .Key(b, AnimatedProperty.PositionX, start + 0.25f, (i + 1) * Spacing + 12f, KeyEase.EaseInOut)
                .Key(b, AnimatedProperty.PositionX, start + 0.32f, (i + 1) * Spacing)
                .KeyScale(b, start, 0.2f, KeyEase.EaseOut)
                .KeyScale(b, start + 0.25f, 1f);
        }
        return clip.Key("ButtonMenu", AnimatedProperty.RotationZ, 0f, 0f, KeyEase.EaseOut)
            .Key("ButtonMenu", AnimatedProperty.RotationZ, 0.3f, -90f);
    }

    private static AnimationClip Hide()
    {
        var clip = new AnimationClip(ButtonsHolderController.HideState, 0.4f);
        for (int i = 0; i < Buttons.Length; i++)
        {
            string b = Buttons[i];
            float start = (Buttons.Length - 1 - i) * 0.04f;
            clip.Key(b, AnimatedProperty.PositionX, start, (i + 1) * Spacing, KeyEase.EaseIn)
                .Key(b, AnimatedProperty.PositionX, start + 0.22f, 0f)
                .KeyScale(b, start, 1f, KeyEase.EaseIn)
                .KeyScale(b, start + 0.22f, 0.2f)
                .KeyActive(b, 0f, true)
                .KeyActive(b, 0.4f, false);
        }
        return clip.Key("ButtonMenu", AnimatedProperty.RotationZ, 0f, -90f, KeyEase.EaseOut)
            .Key("ButtonMenu", AnimatedProperty.RotationZ, 0.3f, 0f);
    }
}
