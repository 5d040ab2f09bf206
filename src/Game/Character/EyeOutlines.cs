using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Character;

/// <summary>A girl's eye outlines (open and closed, element 0 is the one she starts with) and the eyeliner patterns.</summary>
public sealed class EyeOutlines
{
    public readonly Sprite[] eyeOutlinesOpen;
    public readonly Sprite[] eyeOutlinesClosed;
    public readonly Texture2D[] eyeLiner;

    public EyeOutlines(string name, Sprite[] eyeOutlinesOpen, Sprite[] eyeOutlinesClosed, Texture2D[] eyeLiner)
    {
        Name = name;
        this.eyeOutlinesOpen = eyeOutlinesOpen;
        this.eyeOutlinesClosed = eyeOutlinesClosed;
        this.eyeLiner = eyeLiner;
    }

    public string Name { get; }

    public override string ToString() => Name;
}
