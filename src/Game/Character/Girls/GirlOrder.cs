namespace BeautyDuel.Game.Character.Girls;

/// <summary>
/// Sorting orders of the girls' parts on the "Character" layer, back to front. The make-up
/// studio's paint surfaces draw at 13 and the salon's face mask at 24, so the face is laid out
/// around them: skin below 13, lashes and brows above, hair fringe and towel above 24's foam edge.
/// </summary>
public static class GirlOrder
{
    public const int Shadow = -6;
    public const int HairBack = -3;
    public const int Legs = 0;
    public const int Socks = 1;
    public const int Shoes = 2;
    public const int Hip = 3;
    public const int Bottoms = 4;
    public const int Torso = 5;
    public const int Tops = 6;
    public const int Jackets = 7;
    public const int Arms = 8;
    public const int Sleeves = 9;
    public const int JacketSleeves = 10;
    public const int Head = 11;
    public const int EyeWhite = 12;
    public const int EyeShadow = 13;
    public const int EyeBall = 14;
    public const int Nose = 14;
    public const int Lips = 14;
    public const int EyeShine = 15;
    public const int Pimples = 15;
    public const int EyeLiner = 16;
    public const int Outline = 18;
    public const int Brows = 19;
    public const int BrowHairs = 20;
    public const int HairFront = 21;
    public const int HairTop = 22;
    public const int Glasses = 22;
    public const int Earrings = 23;
    public const int Towel = 25;
    public const int Tiara = 26;
    public const int Shimmer = 27;
    public const int Props = 11;
    public const int Sparkles = 30;
}
