using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.DressUp;

public sealed partial class AccessoriesManager
{
    public const string CheerPrefix = "Accessories/";

    /// <summary>The table's "well done" (a first piece of a category on) and the arrow its idle hint ends on.</summary>
    public StepCheer? stepCheer;
    public Node? leaveArrow;

    /// <summary>What the idle hint shows: the first category still bare, else the arrow.</summary>
    public Node? NextHint()
    {
        for (int i = 0; i < TabPaths.Length; i++)
            if (stepCheer == null || !stepCheer.HasCheered(CheerPrefix + i)) return Tab(i);
        return leaveArrow;
    }

    private Node? Tab(int category) =>
        category >= 0 && category < TabPaths.Length && categoryHolderSelection is { ChildCount: > 0 } c ? c.GetChild(0).Find(TabPaths[category]) : null;

    // A piece put on (not the "none" entry) cheers its category once: the star flies from the piece to its tab.
    private void CheerWorn(int category, Node? piece)
    {
        if (stepCheer == null || piece is not { ActiveInHierarchy: true }) return;
        stepCheer.Cheer(CheerPrefix + category, piece, Tab(category));
    }
}
