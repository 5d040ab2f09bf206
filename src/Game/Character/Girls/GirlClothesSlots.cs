/*
 * Describes as data where clothes can be worn: a path to a holder, and the mesh pieces inside it
 * with their bones and sorting orders. GirlClothesBuilder walks All, creates the nodes along each
 * path, adds one mesh node per piece and hides the holder. Meshes are matched to pieces by index
 * alone, so the order inside a piece array is a contract with the drawn items. Garments of the
 * same cut share one array, and changing it changes all of their slots.
 */
namespace BeautyDuel.Game.Character.Girls;

/// <summary>
/// The clothing holders of every girl (paths under "ClothesHolder") and their mesh children in
/// order, each with its bone and sorting order. A clothing item template has one mesh per child
/// of the holder it is shown in, in this order (see <c>RigMesh.FromArt</c> to draw one).
/// </summary>
public static class GirlClothesSlots
{
    /// <summary>
    /// Bone must name a bone of the skeleton, since the builder looks it up by this string when it
    /// creates the piece.
    /// </summary>
    public readonly record struct Piece(string Name, string Bone, int Order);

    /// <summary>
    /// Path is split at slashes only, so the spaces and numbers in names such as "DressHolder 20"
    /// are part of the node names. Slots that begin with the same names share those parent nodes.
    /// </summary>
    public readonly record struct Slot(string Path, IReadOnlyList<Piece> Pieces);

    /// <summary>
    /// Sleeves hang on the arm bones while the body of the garment follows the spine, so an arm can
    /// swing without dragging the torso piece.
    /// </summary>
    private static readonly Piece[] Top =
    {
        new("Torso", "B_Spine2", GirlOrder.Tops), new("Sleeve_L", "B_ArmUpper_L", GirlOrder.Sleeves),
        new("Sleeve_R", "B_ArmUpper_R", GirlOrder.Sleeves), new("SleeveLower_L", "B_ArmLower_L", GirlOrder.Sleeves),
        new("SleeveLower_R", "B_ArmLower_R", GirlOrder.Sleeves),
    };

    /// <summary>
    /// Index 1 is the skirt here but the left sleeve in Top, so meshes made for a shirt don't fit a
    /// dress holder, even where the piece names agree.
    /// </summary>
    private static readonly Piece[] Dress =
    {
        new("Torso", "B_Spine2", GirlOrder.Tops), new("Skirt", "B_Hip", GirlOrder.Tops),
        new("Sleeve_L", "B_ArmUpper_L", GirlOrder.Sleeves), new("Sleeve_R", "B_ArmUpper_R", GirlOrder.Sleeves),
    };

    private static readonly Piece[] Jacket =
    {
        new("Torso", "B_Spine2", GirlOrder.Jackets), new("Sleeve_L", "B_ArmUpper_L", GirlOrder.JacketSleeves),
        new("Sleeve_R", "B_ArmUpper_R", GirlOrder.JacketSleeves), new("SleeveLower_L", "B_ArmLower_L", GirlOrder.JacketSleeves),
        new("SleeveLower_R", "B_ArmLower_R", GirlOrder.JacketSleeves),
    };

    private static readonly Piece[] Pants =
    {
        new("Hip", "B_Hip", GirlOrder.Bottoms), new("LegUpper_L", "B_LegUpper_L", GirlOrder.Bottoms),
        new("LegLower_L", "B_LegLower_L", GirlOrder.Bottoms), new("LegUpper_R", "B_LegUpper_R", GirlOrder.Bottoms),
        new("LegLower_R", "B_LegLower_R", GirlOrder.Bottoms),
    };

    private static readonly Piece[] Shorts =
    {
        new("Hip", "B_Hip", GirlOrder.Bottoms), new("LegUpper_L", "B_LegUpper_L", GirlOrder.Bottoms),
        new("LegUpper_R", "B_LegUpper_R", GirlOrder.Bottoms),
    };

    /// <summary>
    /// A shoe has two pieces per side, one on the lower leg and one on the foot, so it can bend at
    /// the ankle. The left pair comes first: index 2 is the right shaft.
    /// </summary>
    private static readonly Piece[] Feet =
    {
        new("Shaft_L", "B_LegLower_L", GirlOrder.Shoes), new("Foot_L", "B_Foot_L", GirlOrder.Shoes),
        new("Shaft_R", "B_LegLower_R", GirlOrder.Shoes), new("Foot_R", "B_Foot_R", GirlOrder.Shoes),
    };

    private static readonly Piece[] Socks =
    {
        new("Shin_L", "B_LegLower_L", GirlOrder.Socks), new("Foot_L", "B_Foot_L", GirlOrder.Socks),
        new("Shin_R", "B_LegLower_R", GirlOrder.Socks), new("Foot_R", "B_Foot_R", GirlOrder.Socks),
    };

    private static readonly Piece[] Hose =
    {
        new("Hip", "B_Hip", GirlOrder.Socks), new("LegUpper_L", "B_LegUpper_L", GirlOrder.Socks),
        new("LegLower_L", "B_LegLower_L", GirlOrder.Socks), new("Foot_L", "B_Foot_L", GirlOrder.Socks),
        new("LegUpper_R", "B_LegUpper_R", GirlOrder.Socks), new("LegLower_R", "B_LegLower_R", GirlOrder.Socks),
        new("Foot_R", "B_Foot_R", GirlOrder.Socks),
    };

    private static readonly Piece[] Skirt = { new("Skirt", "B_Hip", GirlOrder.Tops) };

    /// <summary>
    /// Must stay below the piece arrays: static fields are initialised in the order they are
    /// written, so an array declared after this list would still be null when its slots are made.
    /// </summary>
    public static readonly IReadOnlyList<Slot> All = new Slot[]
    {
        new("BlousesHolder 8/Blouse1Holder/Blouse1Style1", Top),
        new("DressHolder 20/Dress1Holder 4/Dress1Style1", Dress),
        new("DressHolder 20/Dress2Holder 4/Dress2Style1", Dress),
        new("DressHolder 20/Dress3Holder 8/Dress3Style1", Dress),
        new("DressHolder 20/Dress4Holder 4/Dress4Style1", Dress),
        new("JacketsHolder 8/JacketHolder 4/Jacket1Holder/Jacket1Style1", Jacket),
        new("JacketsHolder 8/FurCoatHolder 4/FurCoat1Holder/FurCoat1Style1", Jacket),
        new("PantsHolder 9/Pants1Holder/Pants1Style1", Pants),
        new("PantsHolder 9/Jeans1Holder/Jeans1Style1", Pants),
        new("ShirtsHolder 12/Shirt1Holder 6/Shirt1Style1", Top),
        new("ShirtsHolder 12/Shirt2Holder 6/Shirt2Style1", Top),
        new("ShoesHolder 18/BootsHolder 6/Boots1Holder/Boots1Style1", Feet),
        new("ShoesHolder 18/SnickersHolder 6/Snickers1Holder/Snickers1Style1", Feet),
        new("ShoesHolder 18/HighHeelsHolder 6/HighHeels1Holder/HighHeels1Style1", Feet),
        new("ShortsHolder 18/Shorts1Holder/Shorts1Style1", Shorts),
        new("ShortsHolder 18/ShortsLong1Holder/ShortsLong1Style1", Shorts),
        new("ShortsHolder 18/ShortsWide1Holder/ShortsWide1Style1", Shorts),
        new("SocksHolder 3/SocksLongHolder/SocksLong1Holder/SocksLong1Style1", Socks),
        new("PantyHoesHolder 3/PantyHoes1Holder/PantyHoes1Style1", Hose),
        new("SkirtHolder 4/SkirtStyle1", Skirt),
        new("SkirtHolder 4/SkirtStyle2", Skirt),
        new("HeadTowelHolder", new Piece[] { new("TowelBack", "B_Head", GirlOrder.HairBack + 1), new("TowelFront", "B_Head", GirlOrder.Towel) }),
        new("BodyTowelHolder", new Piece[] { new("Torso", "B_Spine2", GirlOrder.Jackets), new("Hip", "B_Hip", GirlOrder.Jackets) }),
    };

    /// <summary>The slot at a path, or null.</summary>
    public static Slot? Find(string path)
    {
        // Only a full path matches, with the same case: "SkirtHolder 4/SkirtStyle2" gives a slot
        // with one piece, while its parent "SkirtHolder 4" gives null.
        foreach (var s in All)
            if (s.Path == path) return s;
        return null;
    }
}
