using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.DressUp;

/// <summary>On each list of the accessories table: which category its entries put on.</summary>
public sealed class IndexOfCategory : Component
{
    public enum indexOfCategory
    {
        Earrings = 0,
        Necless = 1,
        Sunglasses = 2,
        Tiara = 3,
    }

    public indexOfCategory Category;
}
