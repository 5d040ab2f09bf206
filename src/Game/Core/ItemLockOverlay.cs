using System.Globalization;
using System.Numerics;
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Core;

/// <summary>
/// The lock overlay "LockedHolder" over an item button: frosted glass, and a padlock with the
/// level it opens at ("3级") or a video badge. The overlay is its own button over the whole item,
/// so a locked item is never taken; a press answers (see <see cref="ItemLockPress"/>).
/// </summary>
public static class ItemLockOverlay
{
    public const string LevelSuffix = "级";
    public const string LevelHint = "级解锁";
    public const string VideoHint = "看视频解锁";
    public const string BubbleName = "Bubble";

    private static readonly Color Ink = new(0.82f, 0.12f, 0.45f, 1f);

    /// <param name="cover">The size of what the overlay covers (the item's card), centred; the whole item when not given.</param>
    public static Node Build(Node itemButton, ItemState.StateOfItemEnum state, int levelNeeded, Vector2? cover = null)
    {
        var old = itemButton.FindChild(ItemState.LockedHolderName);
        if (old != null) Node.DestroyImmediate(old);
        var size = cover ?? itemButton.GetComponent<RectTransform>()?.sizeDelta ?? new Vector2(160f, 160f);
        float side = Math.Max(96f, Math.Min(size.X, size.Y));
        var overlay = (cover is { } c ? UiFactory.Rect(ItemState.LockedHolderName, itemButton, Vector2.Zero, c) : UiFactory.Stretch(ItemState.LockedHolderName, itemButton)).Node;
        var veil = UiFactory.FillImage(ProgressArt.Shelf, "Veil", overlay, "item_lock_veil");
        // The veil takes the presses meant for the item under it.
        veil.raycastTarget = true;
        var button = veil.Node.AddComponent<Button>();
        button.targetGraphic = veil;

        bool byLevel = state == ItemState.StateOfItemEnum.Experience;
        var badgeSize = byLevel ? new Vector2(0.5f, 0.58f) * side : new Vector2(0.56f, 0.47f) * side;
        var badge = UiFactory.Image(ProgressArt.Shelf, "Badge", overlay, byLevel ? "item_lock_level" : "item_lock_video", Vector2.Zero, badgeSize);
        if (byLevel)
        {
            string level = levelNeeded.ToString(CultureInfo.InvariantCulture);
            UiFactory.Text("Level", badge.Node, level + LevelSuffix, (int)(side * 0.17f), UiFactory.Html("#7a3b00"),
                new Vector2(0f, -badgeSize.Y * 0.2f), new Vector2(badgeSize.X, badgeSize.Y * 0.45f));
        }

        var bubble = UiFactory.Rect(BubbleName, overlay, new Vector2(0f, side * 0.5f + 40f), new Vector2(260f, 110f)).Node;
        UiFactory.Image(ProgressArt.Shelf, "Picture", bubble, "item_lock_bubble", Vector2.Zero, new Vector2(260f, 110f));
        string hint = byLevel ? levelNeeded.ToString(CultureInfo.InvariantCulture) + LevelHint : VideoHint;
        UiFactory.Text("Text", bubble, hint, 40, Ink, new Vector2(0f, 8f), new Vector2(230f, 70f));
        bubble.SetActive(false);

        var press = overlay.AddComponent<ItemLockPress>();
        press.bubble = bubble;
        press.badge = badge.Node;
        press.voice = overlay.AddComponent<AudioSource>();
        press.voice.clip = SoundLibrary.Get(SoundNames.CharacterLocked);
        button.onClick.AddPersistentListener(press, nameof(ItemLockPress.Pressed));
        return overlay;
    }
}
