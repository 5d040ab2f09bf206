using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rig;
using static BeautyDuel.Game.Character.Girls.GirlParts;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>
/// The clothes drawn for the girls' own rig: the towels, and a first piece for each kind of holder
/// (in a colour given as replacements of the sky-blue drawing). Each set lines up with the
/// holder's pieces in <see cref="GirlClothesSlots"/>, so it can fill a holder or become an item template.
/// </summary>
public static class GirlWardrobe
{
    public enum Kind { DressShort, DressLong, Shirt, Pants, Skirt, Sneakers, HeadTowel, BodyTowel }

    public static readonly IReadOnlyDictionary<string, string> Pink = Colors("#FF9FC6", "#F06FA3", "#C8407A", "#FFE1EE");
    public static readonly IReadOnlyDictionary<string, string> Lilac = Colors("#C7A8FF", "#A07CF0", "#6C4CC0", "#EEE4FF");
    public static readonly IReadOnlyDictionary<string, string> Sunny = Colors("#FFE07A", "#F5BE3C", "#C08A1C", "#FFF6CF");
    public static readonly IReadOnlyDictionary<string, string> Denim = Colors("#6F9BE0", "#4C78C4", "#2D4F8E", "#A9C6F2");
    public static readonly IReadOnlyDictionary<string, string> Mint = Colors("#8EE6C4", "#5CC9A2", "#2F8F6E", "#D4F7EA");

    /// <summary>The meshes of a piece, one per holder child (empty where the piece has nothing there).</summary>
    public static SpriteMesh?[] Meshes(Kind kind, IReadOnlyDictionary<string, string>? colors = null)
    {
        SpriteMesh? M(string file, string bone, bool mirror = false, float density = BodyDensity) =>
            RigMesh.FromArt($"Clothes/{file}.svg", bone, density, colors, mirror);
        return kind switch
        {
            Kind.DressShort => new[] { M("DressTop", "B_Spine2"), M("DressSkirtShort", "B_Hip"), null, null },
            Kind.DressLong => new[] { M("DressTop", "B_Spine2"), M("DressSkirtLong", "B_Hip", density: LegDensity), null, null },
            Kind.Shirt => new[] { M("ShirtTop", "B_Spine2"), M("ShirtSleeve", "B_ArmUpper_L"), M("ShirtSleeve", "B_ArmUpper_R", true), null, null },
            Kind.Pants => new[]
            {
                M("PantsHip", "B_Hip"), M("PantsLegUpper", "B_LegUpper_L", density: LegDensity), M("PantsLegLower", "B_LegLower_L", density: LegDensity),
                M("PantsLegUpper", "B_LegUpper_R", true, LegDensity), M("PantsLegLower", "B_LegLower_R", true, LegDensity),
            },
            Kind.Skirt => new[] { M("SkirtPleated", "B_Hip") },
            Kind.Sneakers => new[] { null, M("Sneaker", "B_Foot_L", density: LegDensity), null, M("Sneaker", "B_Foot_R", true, LegDensity) },
            Kind.HeadTowel => new[] { M("TowelHeadBack", "B_Head", density: HairDensity), M("TowelHeadFront", "B_Head", density: HairDensity) },
            _ => new[] { M("TowelBody", "B_Spine2"), M("TowelHip", "B_Hip") },
        };
    }

    /// <summary>An item template of a drawn piece; its name must carry the holder's variant word (see <c>CharacterSetUp</c>).</summary>
    public static Node Template(string name, Kind kind, IReadOnlyDictionary<string, string>? colors = null) =>
        RigMesh.ItemTemplate(name, Meshes(kind, colors));

    /// <summary>What the girl's own holders show before any item is copied in.</summary>
    internal static SpriteMesh?[]? DefaultFor(string slotPath) => slotPath switch
    {
        "BlousesHolder 8/Blouse1Holder/Blouse1Style1" => Meshes(Kind.Shirt, Lilac),
        "DressHolder 20/Dress1Holder 4/Dress1Style1" or "DressHolder 20/Dress2Holder 4/Dress2Style1" => Meshes(Kind.DressShort, Pink),
        "DressHolder 20/Dress3Holder 8/Dress3Style1" or "DressHolder 20/Dress4Holder 4/Dress4Style1" => Meshes(Kind.DressLong, Lilac),
        "ShirtsHolder 12/Shirt1Holder 6/Shirt1Style1" or "ShirtsHolder 12/Shirt2Holder 6/Shirt2Style1" => Meshes(Kind.Shirt, Sunny),
        "PantsHolder 9/Pants1Holder/Pants1Style1" => Meshes(Kind.Pants, Mint),
        "PantsHolder 9/Jeans1Holder/Jeans1Style1" => Meshes(Kind.Pants, Denim),
        "SkirtHolder 4/SkirtStyle1" or "SkirtHolder 4/SkirtStyle2" => Meshes(Kind.Skirt, Pink),
        "ShoesHolder 18/SnickersHolder 6/Snickers1Holder/Snickers1Style1" or "ShoesHolder 18/HighHeelsHolder 6/HighHeels1Holder/HighHeels1Style1"
            or "ShoesHolder 18/BootsHolder 6/Boots1Holder/Boots1Style1" => Meshes(Kind.Sneakers),
        "HeadTowelHolder" => Meshes(Kind.HeadTowel),
        "BodyTowelHolder" => Meshes(Kind.BodyTowel),
        _ => null,
    };

    private static Dictionary<string, string> Colors(string main, string shade, string line, string light) => new()
    {
        ["#8FD3FF"] = main, ["#5FB4F0"] = shade, ["#3A8FD0"] = line, ["#D6F0FF"] = light,
    };
}
