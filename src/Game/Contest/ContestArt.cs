using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Contest;

/// <summary>The contest's SVG pictures ("Art/Contest/NAME.svg").</summary>
public static class ContestArt
{
    public static readonly ArtShelf Shelf = new("Contest", "contest_");
}
