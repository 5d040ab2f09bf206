using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Publisher;

#pragma warning disable CS8981 // the scenes bind to this name

/// <summary>Shows the consent panels, and closes them only once the player has agreed.</summary>
public sealed class showyisi : Component
{
    public Node? go;

    /// <summary>Not used.</summary>
    public Node? go1;

    public Node? go2;

    public void YSZC()
    {
        go?.SetActive(true);
        go2?.SetActive(true);
    }

    public void YSZC_CLOSE()
    {
        if (Prefs.GetInt(SettingsKeys.Tongyi) != 1) return;
        go?.SetActive(false);
        go2?.SetActive(false);
    }
}
