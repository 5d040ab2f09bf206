using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// Builds the sound switch of a menu: a button with its icon, the "sound off" mark on top of it
/// (hidden until sound is off), and the press bound to <see cref="SoundSettings.SoundOnOff"/>.
/// </summary>
public static class SoundSettingsBuilder
{
    public const string NodeName = "SoundButton";
    public const string MarkName = "SoundOff";

    /// <summary>The switch under a canvas node, <paramref name="size"/> canvas units square (big enough for a small finger).</summary>
    public static SoundSettings Create(Node parent, Sprite? icon = null, Sprite? offMark = null, float size = 140f)
    {
        using (Engine.Require().Lifecycle.Defer())
        {
            var node = new Node(NodeName, parent);
            var rect = node.AddComponent<RectTransform>();
            rect.sizeDelta = new Vector2(size, size);
            node.AddComponent<Image>().sprite = icon;
            var button = node.AddComponent<Button>();

            var mark = new Node(MarkName, node);
            var markRect = mark.AddComponent<RectTransform>();
            markRect.anchorMin = Vector2.Zero;
            markRect.anchorMax = Vector2.One;
            markRect.sizeDelta = Vector2.Zero;
            var markImage = mark.AddComponent<Image>();
            markImage.sprite = offMark;
            // The mark must not swallow the press meant for the switch under it.
            markImage.raycastTarget = false;
            mark.SetActive(false);

            var settings = node.AddComponent<SoundSettings>();
            settings.soundOnOff = mark;
            button.onClick.AddPersistentListener(settings.SoundOnOff);
            return settings;
        }
    }
}
