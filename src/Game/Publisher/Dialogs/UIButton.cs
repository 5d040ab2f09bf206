using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

/// <summary>Menu buttons that open the host's own notices: age tips (<see cref="OpenSL"/>) and privacy policy (<see cref="OpenYS"/>).</summary>
public sealed class UIButton : Component
{
    public void OpenSL() => AdsMgr.ins?.ShowPrivacyDialog(1);

    public void OpenYS() => AdsMgr.ins?.ShowPrivacyDialog(0);
}
