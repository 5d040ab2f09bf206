using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Publisher;

/// <summary>How one channel lays out a legal-notice dialog: its text, pictures, text insets and text colour.</summary>
public class ZRKPanelConfig
{
    public string content = "";
    public Sprite? close;
    public Sprite? panel;

    /// <summary>Insets of the text area inside the panel, in UI units.</summary>
    public int top, bottom, right, left;

    public ZRKWordColor color;
}
