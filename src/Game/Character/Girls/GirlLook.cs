using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>
/// What makes one girl herself: skin, hair and underwear colours (as replacements of the colours
/// the shared art is drawn in), her eye shape, default hair style, iris and lip colour.
/// </summary>
public sealed class GirlLook
{
    public GirlLook(string name, int eyeShape, string defaultHair, Color eyeColor, Color lipColor,
        IReadOnlyDictionary<string, string> skin, IReadOnlyDictionary<string, string> hair, (string Dark, string Light) brows)
    {
        Brows = new Dictionary<string, string> { ["#B57624"] = brows.Dark, ["#E0A23A"] = brows.Light };
        Name = name;
        EyeShape = eyeShape;
        DefaultHair = defaultHair;
        EyeColor = eyeColor;
        LipColor = lipColor;
        Skin = skin;
        Hair = hair;
    }

    public string Name { get; }

    /// <summary>1 round, 2 almond, 3 wide doe eyes: picks the Face/Eye{n}* art.</summary>
    public int EyeShape { get; }

    /// <summary>The hair-style holder shown before any hair item is put on.</summary>
    public string DefaultHair { get; }

    public Color EyeColor { get; }

    public Color LipColor { get; }

    /// <summary>Colour replacements for body, face and underwear art (drawn in the first girl's tones).</summary>
    public IReadOnlyDictionary<string, string> Skin { get; }

    /// <summary>Colour replacements for hair and brows (drawn in golden blonde).</summary>
    public IReadOnlyDictionary<string, string> Hair { get; }

    /// <summary>Colour replacements for the brows and their stray hairs: a darker shade of her own hair.</summary>
    public IReadOnlyDictionary<string, string> Brows { get; }

    private static readonly Dictionary<string, string> None = new();

    /// <summary>The three selectable girls, in home-screen order.</summary>
    public static readonly IReadOnlyList<GirlLook> All = new[]
    {
        new GirlLook("Girl1", 1, "Hair2", Color.Html("#3FA9F5"), Color.Html("#F59AAE"), None, None, ("#8A5620", "#B07A2E")),
        new GirlLook("Girl2", 2, "Hair5", Color.Html("#3DBE7A"), Color.Html("#E8807E"),
            new Dictionary<string, string>
            {
                ["#FFDDC9"] = "#EDB891", ["#FFF1E7"] = "#F8D3B4", ["#F4B8A0"] = "#D49772", ["#D88C76"] = "#A86A4E",
                ["#FFEADF"] = "#F3C9A6", ["#FFC9DE"] = "#BDEBD8", ["#F59BBE"] = "#86CDB3", ["#E37FA6"] = "#5FAE92",
            },
            new Dictionary<string, string>
            {
                ["#FFE7A3"] = "#9A6A4A", ["#F9CB63"] = "#6E4630", ["#E0A23A"] = "#4F301F", ["#B57624"] = "#2F1A10", ["#FFF4CF"] = "#B58A6A",
            }, ("#3A2315", "#553521")),
        new GirlLook("Girl3", 3, "Hair8", Color.Html("#8A5A2B"), Color.Html("#C8637A"),
            new Dictionary<string, string>
            {
                ["#FFDDC9"] = "#A8704F", ["#FFF1E7"] = "#C48B66", ["#F4B8A0"] = "#8A5638", ["#D88C76"] = "#5E3522",
                ["#FFEADF"] = "#B57A58", ["#FFC9DE"] = "#D9C9FF", ["#F59BBE"] = "#A98FEA", ["#E37FA6"] = "#7F63C9",
            },
            new Dictionary<string, string>
            {
                ["#FFE7A3"] = "#5A4A7A", ["#F9CB63"] = "#2E2440", ["#E0A23A"] = "#1D1628", ["#B57624"] = "#0E0A14", ["#FFF4CF"] = "#7A6A9A",
            }, ("#2A2040", "#3E3060")),
    };
}
