namespace BeautyDuel.Game.Publisher;

/// <summary>Colour of a dialog's body text.</summary>
public enum ZRKWordColor
{
    BLACK = 0,
    WHITE = 1,
}
