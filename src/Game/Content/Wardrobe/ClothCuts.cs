namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// The cuts: which drawing goes on which child of a rig holder, in the holder's child order
/// (see <c>GirlClothesSlots</c>). Right-side pieces are the left drawings mirrored.
/// </summary>
public static class ClothCuts
{
    private const float Body = 170f;
    private const float Legs = 130f;
    private const float HairDensity = 220f;

    private static ArtPiece P(string file, string bone, float density = Body) => new(file + ".svg", bone, density);

    /// <summary>Torso, left and right sleeve, left and right lower sleeve.</summary>
    public static ArtPiece?[] Top(string torso, string? sleeve, bool longSleeves = false, string lower = "SleeveLongLower")
    {
        var up = sleeve == null ? null : P(sleeve, "B_ArmUpper_L");
        var down = longSleeves ? P(lower, "B_ArmLower_L") : null;
        return new[] { P(torso, "B_Spine2"), up, up?.Mirrored("B_ArmUpper_R"), down, down?.Mirrored("B_ArmLower_R") };
    }

    public static ArtPiece?[] Jacket(bool fur) => Top(fur ? "FurTorso" : "JacketTorso", "JacketSleeve", true, fur ? "FurSleeveLower" : "JacketSleeveLower");

    /// <summary>Bodice, skirt, left and right sleeve.</summary>
    public static ArtPiece?[] Dress(string bodice, string skirt, string? sleeve)
    {
        bool longSkirt = skirt.Contains("Long", StringComparison.Ordinal);
        var up = sleeve == null ? null : P(sleeve, "B_ArmUpper_L");
        return new[] { P(bodice, "B_Spine2"), P(skirt, "B_Hip", longSkirt ? Legs : Body), up, up?.Mirrored("B_ArmUpper_R") };
    }

    /// <summary>Hip, left upper and lower leg, right upper and lower leg.</summary>
    public static ArtPiece?[] Pants(bool jeans, string? lower = null)
    {
        string kind = jeans ? "Jeans" : "Pants";
        var upper = P(kind + "Upper", "B_LegUpper_L", Legs);
        var low = P(lower ?? kind + "Lower", "B_LegLower_L", Legs);
        return new[] { P(kind + "Hip", "B_Hip"), upper, low, upper.Mirrored("B_LegUpper_R"), low.Mirrored("B_LegLower_R") };
    }

    /// <summary>Hip, left and right leg.</summary>
    public static ArtPiece?[] Shorts(string leg, bool jeans)
    {
        var l = P(leg, "B_LegUpper_L", Legs);
        return new[] { P(jeans ? "JeansHip" : "PantsHip", "B_Hip"), l, l.Mirrored("B_LegUpper_R") };
    }

    public static ArtPiece?[] Skirt(string file) => new[] { P(file, "B_Hip") };

    /// <summary>Left shin, left foot, right shin, right foot.</summary>
    public static ArtPiece?[] Socks(string shin)
    {
        var s = P(shin, "B_LegLower_L", Legs);
        var f = P("SockFoot", "B_Foot_L", Legs);
        return new[] { s, f, s.Mirrored("B_LegLower_R"), f.Mirrored("B_Foot_R") };
    }

    /// <summary>Hip, then per leg (left, right): upper leg, lower leg, foot.</summary>
    public static ArtPiece?[] Tights()
    {
        var u = P("HoseUpper", "B_LegUpper_L", Legs);
        var l = P("HoseLower", "B_LegLower_L", Legs);
        var f = P("HoseFoot", "B_Foot_L", Legs);
        return new[] { P("HoseHip", "B_Hip"), u, l, f, u.Mirrored("B_LegUpper_R"), l.Mirrored("B_LegLower_R"), f.Mirrored("B_Foot_R") };
    }

    /// <summary>Left shaft, left foot, right shaft, right foot (shoes without a shaft leave it empty).</summary>
    public static ArtPiece?[] Shoes(string foot, string? shaft = null)
    {
        var s = shaft == null ? null : P(shaft, "B_LegLower_L", Legs);
        var f = P(foot, "B_Foot_L", Legs);
        return new[] { s, f, s?.Mirrored("B_LegLower_R"), f.Mirrored("B_Foot_R") };
    }

    /// <summary>Back, fringe, left lock, right lock, top piece, tail (see <c>GirlHairStyles.Pieces</c>).</summary>
    public static ArtPiece?[] Hair(string back, string front, string? side, string? top = null, string? tail = null)
    {
        ArtPiece? H(string? file, string bone) => file == null ? null : new ArtPiece(file + ".svg", bone, HairDensity);
        var s = H(side, "HairStyle3Bones");
        return new[] { H(back, "HairStyle1Bones"), H(front, "HairStyle2Bones"), s, s?.Mirrored("HairStyle4Bones"), H(top, "HairStyle5Bones"), H(tail, "HairStyle6Bones") };
    }

    /// <summary>An accessory hung at its own (0, 0).</summary>
    public static ArtPiece Hung(string file, float pixelsPerWorld) => new(file + ".svg", "", pixelsPerWorld);
}
