namespace BeautyDuel.Game.Publisher;

/// <summary>An age-tips dialog's configuration.</summary>
public sealed class ZRKAgeAppropriateConfig : ZRKPanelConfig
{
}
