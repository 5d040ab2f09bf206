namespace BeautyDuel.Game.Publisher;

/// <summary>A privacy-policy dialog's configuration.</summary>
public sealed class ZRKPrivacyPolicyConfig : ZRKPanelConfig
{
}
