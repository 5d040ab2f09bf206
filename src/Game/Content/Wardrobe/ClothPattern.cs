namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>What is printed over a garment's colour.</summary>
public enum ClothPattern
{
    Plain,
    Stripes,
    Dots,
    Hearts,
    Stars,
    Plaid,
    Leopard,
    Studs,
    Net,
    Lace,
    Glitter,
}
