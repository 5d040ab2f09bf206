using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Character;

/// <summary>A make-up palette; colour i belongs to the scene's colour entry i.</summary>
public sealed class ColorPalette
{
    public readonly IReadOnlyList<Color> colors;

    public ColorPalette(string name, IEnumerable<Color> colors)
    {
        Name = name;
        this.colors = colors.ToArray();
    }

    public string Name { get; }

    public override string ToString() => Name;
}
