using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Publisher;

/// <summary>The home screen's choice: the consent panels open over it until the player has agreed.</summary>
public sealed class FirstStartConsent : Component
{
    public showyisi? panels;

    protected override void Start()
    {
        if (Prefs.GetInt(SettingsKeys.Tongyi) == 1) return;
        panels?.YSZC();
    }
}
