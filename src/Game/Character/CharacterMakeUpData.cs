using System.Numerics;

using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Character;

/// <summary>
/// A girl's make-up. The defaults double as markers: pure blue eyes or pure red lips mean no
/// colour was chosen yet. Each record makes its own blank sprite, shared by its ten sprite
/// fields; painters replace a field with a new sprite and only read the blank one.
/// </summary>
public sealed class CharacterMakeUpData
{
    public const int BlankSize = 128;
    public const int ShimmerCount = 6;

    public Color eyeColor = new(0, 0, 1, 1);
    public Sprite leftEyeShadowSprite;
    public Sprite rightEyeShadowSprite;
    public Sprite leftEyeLinerSprite;
    public Sprite rightEyeLinerSprite;
    public Sprite leftBlushSprite;
    public Sprite rightBlushSprite;
    public Sprite leftMascaraOpenSprite;
    public Sprite leftMascaraClosedSprite;
    public Sprite rightMascaraOpenSprite;
    public Sprite rightMascaraClosedSprite;
    public Color leftMascaraColor = new(0, 0, 0, 1);
    public Color rightMascaraColor = new(0, 0, 0, 1);
    public Color upperLipColor = new(1, 0, 0, 1);
    public Color lowerLipColor = new(1, 0, 0, 1);
    public bool[] shimmers = new bool[ShimmerCount];

    public CharacterMakeUpData()
    {
        BlankSprite = CreateBlankSprite();
        leftEyeShadowSprite = rightEyeShadowSprite = BlankSprite;
        leftEyeLinerSprite = rightEyeLinerSprite = BlankSprite;
        leftBlushSprite = rightBlushSprite = BlankSprite;
        leftMascaraOpenSprite = leftMascaraClosedSprite = BlankSprite;
        rightMascaraOpenSprite = rightMascaraClosedSprite = BlankSprite;
    }

    /// <summary>This record's own blank picture: the starting surface of every painted field.</summary>
    public Sprite BlankSprite { get; }

    /// <summary>The ten sprite fields in field order.</summary>
    public IReadOnlyList<Sprite> SpriteFields => new[]
    {
        leftEyeShadowSprite, rightEyeShadowSprite, leftEyeLinerSprite, rightEyeLinerSprite,
        leftBlushSprite, rightBlushSprite, leftMascaraOpenSprite, leftMascaraClosedSprite,
        rightMascaraOpenSprite, rightMascaraClosedSprite,
    };

    private static Sprite CreateBlankSprite()
    {
        var texture = new Texture2D(BlankSize, BlankSize, "MakeUpBlank");
        texture.Fill(new Color(1, 1, 1, 0));
        texture.Apply();
        return new Sprite(texture, new Rect(0, 0, BlankSize, BlankSize), new Vector2(0.5f, 0.5f), 100f, "MakeUpBlank");
    }
}
