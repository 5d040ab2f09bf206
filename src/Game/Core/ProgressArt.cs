using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Core;

/// <summary>The level bar's and the item locks' pictures ("Art/Progress/NAME.svg").</summary>
public static class ProgressArt
{
    public static readonly ArtShelf Shelf = new("Progress", "progress_");
}
