/*
 * Fills the component's node fields by looking up fixed paths in the rig. A static table pairs
 * each field's name with a starting node, a path from there and a setter; GetAllReferences walks
 * it from top to bottom, stores what it finds and reports what it does not. Entries may start from
 * a field that an earlier entry has just filled, so table order matters. The other methods of the
 * class work on these fields and mostly skip a null one, so a failed lookup shows up here as a
 * warning and later as a part that does not change.
 */
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    /// <summary>
    /// Relative to the girl's own node, which is why entries built on it use From.Root.
    /// MoveHairBonesZ also starts from it to reach the head, so a change here affects more than the
    /// table.
    /// </summary>
    public const string Spine = "AnimationHolder/BonesHolder/B_Hip/B_Spine1/B_Spine2/B_Spine3";
    /// <summary>
    /// Extends Spine down to the right hand, where the ring, the bag and the right pam-pam hang.
    /// The bag's full path, for example, is this plus "/BagHolder/Bags01_0".
    /// </summary>
    public const string HandR = Spine + "/B_Lung_R/B_ArmUpper_R/B_ArmLower_R/B_Hand_R";

    /// <summary>
    /// Says which node a path is followed from. Root is the girl's own node; FaceSprites and
    /// ClothesHolder are fields that the table fills itself. FaceParent is the node above
    /// faceSprites: as that field's path ends in "B_Head/FaceSprites", the "ShimmersHolder" entry
    /// is looked up under B_Head.
    /// </summary>
    private enum From { Root, FaceSprites, ClothesHolder, FaceParent }

    /// <summary>
    /// Set does the storing, while Field is plain text used for the warning, the returned list and
    /// ReferenceFields. The compiler does not tie the two together, so renaming a field means
    /// changing its text as well. Set receives the component as an argument, which lets one static
    /// table serve every girl.
    /// </summary>
    private readonly record struct Reference(string Field, From Base, string Path, Action<CharacterSetUp, Node?> Set);

    // Resolved in this order: faceSprites and clothesHolder first, since other paths start there.
    private static readonly Reference[] References =
    {
        new("faceSprites", From.Root, Spine + "/B_Neck/B_Head/FaceSprites", (c, n) => c.faceSprites = n),
        new("clothesHolder", From.Root, "AnimationHolder/SpriteMeshesHolder/ClothesHolder", (c, n) => c.clothesHolder = n),
        new("LeftEaring", From.FaceSprites, "Ear_L/EaringHolderL", (c, n) => c.LeftEaring = n),
        new("RightEaring", From.FaceSprites, "Ear_R/EaringHolderR", (c, n) => c.RightEaring = n),
        new("Necless", From.Root, Spine + "/NecklessHolder", (c, n) => c.Necless = n),
        new("Sunglass", From.FaceSprites, "GlassessHolder", (c, n) => c.Sunglass = n),
        new("Tiara", From.FaceSprites, "TiaraHolder", (c, n) => c.Tiara = n),
        new("ringHolder", From.Root, HandR + "/B_Hand_RF4_1/RingHolder", (c, n) => c.ringHolder = n),
        new("blousesInspectorHolder", From.ClothesHolder, "BlousesHolder 8/Blouse1Holder/Blouse1Style1", (c, n) => c.blousesInspectorHolder = n),
        new("dress1InspectorHolder", From.ClothesHolder, "DressHolder 20/Dress1Holder 4/Dress1Style1", (c, n) => c.dress1InspectorHolder = n),
        new("dress2InspectorHolder", From.ClothesHolder, "DressHolder 20/Dress2Holder 4/Dress2Style1", (c, n) => c.dress2InspectorHolder = n),
        new("dress3InspectorHolder", From.ClothesHolder, "DressHolder 20/Dress3Holder 8/Dress3Style1", (c, n) => c.dress3InspectorHolder = n),
        new("dress4InspectorHolder", From.ClothesHolder, "DressHolder 20/Dress4Holder 4/Dress4Style1", (c, n) => c.dress4InspectorHolder = n),
        new("jackets1InspectorHolder", From.ClothesHolder, "JacketsHolder 8/JacketHolder 4/Jacket1Holder/Jacket1Style1", (c, n) => c.jackets1InspectorHolder = n),
        new("jackets2InspectorHolder", From.ClothesHolder, "JacketsHolder 8/FurCoatHolder 4/FurCoat1Holder/FurCoat1Style1", (c, n) => c.jackets2InspectorHolder = n),
        new("pants1InspectorHolder", From.ClothesHolder, "PantsHolder 9/Pants1Holder/Pants1Style1", (c, n) => c.pants1InspectorHolder = n),
        new("pants2InspectorHolder", From.ClothesHolder, "PantsHolder 9/Jeans1Holder/Jeans1Style1", (c, n) => c.pants2InspectorHolder = n),
        new("shirts1InspectorHolder", From.ClothesHolder, "ShirtsHolder 12/Shirt1Holder 6/Shirt1Style1", (c, n) => c.shirts1InspectorHolder = n),
        new("shirts2InspectorHolder", From.ClothesHolder, "ShirtsHolder 12/Shirt2Holder 6/Shirt2Style1", (c, n) => c.shirts2InspectorHolder = n),
        new("shoes1InspectorHolder", From.ClothesHolder, "ShoesHolder 18/BootsHolder 6/Boots1Holder/Boots1Style1", (c, n) => c.shoes1InspectorHolder = n),
        new("shoes2InspectorHolder", From.ClothesHolder, "ShoesHolder 18/SnickersHolder 6/Snickers1Holder/Snickers1Style1", (c, n) => c.shoes2InspectorHolder = n),
        new("shoes3InspectorHolder", From.ClothesHolder, "ShoesHolder 18/HighHeelsHolder 6/HighHeels1Holder/HighHeels1Style1", (c, n) => c.shoes3InspectorHolder = n),
        new("shorts1InspectorHolder", From.ClothesHolder, "ShortsHolder 18/Shorts1Holder/Shorts1Style1", (c, n) => c.shorts1InspectorHolder = n),
        new("shorts2InspectorHolder", From.ClothesHolder, "ShortsHolder 18/ShortsLong1Holder/ShortsLong1Style1", (c, n) => c.shorts2InspectorHolder = n),
        new("shorts3InspectorHolder", From.ClothesHolder, "ShortsHolder 18/ShortsWide1Holder/ShortsWide1Style1", (c, n) => c.shorts3InspectorHolder = n),
        new("socks1InspectorHolder", From.ClothesHolder, "SocksHolder 3/SocksLongHolder/SocksLong1Holder/SocksLong1Style1", (c, n) => c.socks1InspectorHolder = n),
        new("socks2InspectorHolder", From.ClothesHolder, "PantyHoesHolder 3/PantyHoes1Holder/PantyHoes1Style1", (c, n) => c.socks2InspectorHolder = n),
        new("skirts1InspectorHolder", From.ClothesHolder, "SkirtHolder 4/SkirtStyle1", (c, n) => c.skirts1InspectorHolder = n),
        new("skirts2InspectorHolder", From.ClothesHolder, "SkirtHolder 4/SkirtStyle2", (c, n) => c.skirts2InspectorHolder = n),
        new("bagsInspectorHolder", From.Root, HandR + "/BagHolder/Bags01_0", (c, n) => c.bagsInspectorHolder = n),
        new("pamPamsLeftInspectorHolder", From.Root, Spine + "/B_Lung_L/B_ArmUpper_L/B_ArmLower_L/B_Hand_L/PamPamsHolder_L", (c, n) => c.pamPamsLeftInspectorHolder = n),
        new("pamPamsRightInspectorHolder", From.Root, HandR + "/PamPamsHolder_R", (c, n) => c.pamPamsRightInspectorHolder = n),
        new("leftEyeHolder", From.FaceSprites, "EyesHolder/EyeHolder_L", (c, n) => c.leftEyeHolder = n),
        new("rightEyeHolder", From.FaceSprites, "EyesHolder/EyeHolder_R", (c, n) => c.rightEyeHolder = n),
        new("leftBlushHolder", From.FaceSprites, "Blush_L", (c, n) => c.leftBlushHolder = n),
        new("rightBlushHolder", From.FaceSprites, "Blush_R", (c, n) => c.rightBlushHolder = n),
        new("upperLipHolder", From.Root, "AnimationHolder/SpriteMeshesHolder/BodyHolder/LipsColorsHolder/Lips1Style1/LipUpStyle1", (c, n) => c.upperLipHolder = n),
        new("lowerLipHolder", From.Root, "AnimationHolder/SpriteMeshesHolder/BodyHolder/LipsColorsHolder/Lips1Style1/LipDownStyle1", (c, n) => c.lowerLipHolder = n),
        new("shimmersHolder", From.FaceParent, "ShimmersHolder", (c, n) => c.shimmersHolder = n),
        new("leftBrowHairsHolder", From.FaceSprites, "EyeBrowasHolder/EyeBrowHolder_L/EyeBrow_L/EyeBrowHairsHolder_L/HairsHolder", (c, n) => c.leftBrowHairsHolder = n),
        new("rightBrowHairsHolder", From.FaceSprites, "EyeBrowasHolder/EyeBrowHolder_R/EyeBrow_R/EyeBrowHairsHolder_R/HairsHolder", (c, n) => c.rightBrowHairsHolder = n),
        new("hairHolder", From.Root, "AnimationHolder/SpriteMeshesHolder/HairHolder", (c, n) => c.hairHolder = n),
        new("headTowelHolder", From.ClothesHolder, "HeadTowelHolder", (c, n) => c.headTowelHolder = n),
        new("bodyTowelHolder", From.ClothesHolder, "BodyTowelHolder", (c, n) => c.bodyTowelHolder = n),
        new("shadowHolder", From.Root, "AnimationHolder/ShadowHolder", (c, n) => c.shadowHolder = n),
        new("pimplesHolder", From.FaceSprites, "PimplesHolder", (c, n) => c.pimplesHolder = n),
        new("mythsHolder", From.FaceSprites, "Nose/Myths", (c, n) => c.mythsHolder = n),
    };

    /// <summary>Names of the node fields that <see cref="GetAllReferences"/> fills.</summary>
    public static IEnumerable<string> ReferenceFields => References.Select(r => r.Field);

    /// <summary>
    /// Authoring step: fills every node field from its fixed path in the rig. Returns the fields
    /// whose path led nowhere (each also logged); they are left empty.
    /// </summary>
    public IReadOnlyList<string> GetAllReferences()
    {
        Log.Info("Get references");
        var missing = new List<string>();
        // One failure can cause many: if faceSprites is not found, each entry based on it, and
        // shimmersHolder through its parent, is reported missing too. When reading the warnings,
        // begin with the first one.
        foreach (var r in References)
        {
            // Reads the fields afresh for each entry, so a base stored earlier in this same run is
            // the one used. The last arm serves FaceParent, and a new From value without an arm of
            // its own would also end up there.
            Node? start = r.Base switch
            {
                From.Root => Node,
                From.FaceSprites => faceSprites,
                From.ClothesHolder => clothesHolder,
                _ => faceSprites?.Parent,
            };
            // A null start gives a null result without any search, so a missing base is handled
            // just like a missing path.
            var found = start?.Find(r.Path);
            // Stored even when null, so running this again on a changed rig clears a reference
            // whose path no longer leads anywhere instead of keeping the old node.
            r.Set(this, found);
            if (found != null) continue;
            missing.Add(r.Field);
            Log.Warning($"CharacterSetUp on {Node.Path}: no node for {r.Field} at {r.Path}");
        }
        // Holds field names in table order; an empty list means that every path was found.
        return missing;
    }
}
