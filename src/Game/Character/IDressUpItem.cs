using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Character;

/// <summary>What the two item kinds share, so outfits can be summed and copied without caring which kind a field holds.</summary>
public interface IDressUpItem
{
    int StylePoints { get; set; }

    /// <summary>Whether the wearable itself is set; a default outfit marks an empty field with an item that has none.</summary>
    bool HasWearable { get; }

    Sprite? Thumbnail { get; }

    bool HasStyle(EItemStyles style);

    void RefreshStylePoints();
}
