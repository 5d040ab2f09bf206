using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rig;
using static BeautyDuel.Game.Character.Girls.GirlParts;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>
/// The drawn hair styles. Every hair holder, and every hair item template, has six meshes in this
/// order: back, fringe, left lock, right lock, top piece, tail — each on its hair bone
/// ("HairStyle1Bones" … "HairStyle6Bones"); a style without a piece leaves that mesh empty.
/// </summary>
public static class GirlHairStyles
{
    public enum Style { Long, Ponytail, Bob }

    /// <summary>Bone and sorting order of each of the six hair meshes.</summary>
    public static readonly IReadOnlyList<(string Name, string Bone, int Order)> Pieces = new[]
    {
        ("Back", "HairStyle1Bones", GirlOrder.HairBack),
        ("Front", "HairStyle2Bones", GirlOrder.HairFront),
        ("Side_L", "HairStyle3Bones", GirlOrder.HairFront),
        ("Side_R", "HairStyle4Bones", GirlOrder.HairFront),
        ("Top", "HairStyle5Bones", GirlOrder.HairTop),
        ("Tail", "HairStyle6Bones", GirlOrder.HairBack),
    };

    /// <summary>The hair types of the holders, in holder order, and the style each shows before an item is put on.</summary>
    public static readonly IReadOnlyList<(string Type, Style Style)> Holders = new[]
    {
        ("Hair1H", Style.Ponytail), ("Hair2", Style.Long), ("Hair3", Style.Bob), ("Hair4", Style.Ponytail),
        ("Hair5", Style.Ponytail), ("Hair6", Style.Long), ("Hair7", Style.Bob), ("Hair8", Style.Bob),
        ("Hair9", Style.Long), ("Hair10", Style.Bob),
    };

    /// <summary>The six meshes of a style in a hair colour (replacements of the golden-blonde drawing).</summary>
    public static SpriteMesh?[] Meshes(Style style, IReadOnlyDictionary<string, string>? colors)
    {
        string? back, front, side, top = null, tail = null;
        switch (style)
        {
            case Style.Long: back = "LongBack"; front = "LongFront"; side = "LongSide"; break;
            case Style.Ponytail: back = "PonyBack"; front = "PonyFront"; side = "LongSide"; top = "PonyTie"; tail = "PonyTail"; break;
            default: back = "BobBack"; front = "BobFront"; side = "BobSide"; break;
        }
        SpriteMesh? Mesh(string? file, int piece, bool mirror = false) =>
            file == null ? null : RigMesh.FromArt($"Hair/{file}.svg", Pieces[piece].Bone, HairDensity, colors, mirror);
        return new[] { Mesh(back, 0), Mesh(front, 1), Mesh(side, 2), Mesh(side, 3, mirror: true), Mesh(top, 4), Mesh(tail, 5) };
    }

    /// <summary>A hair item template (its name carries the hair type, see <c>CharacterSetUp.HairTypeOf</c>).</summary>
    public static Node Template(string name, Style style, IReadOnlyDictionary<string, string>? colors) =>
        RigMesh.ItemTemplate(name, Meshes(style, colors));

    internal static Node Build(Node meshes, IReadOnlyDictionary<string, Node> bones, GirlLook look)
    {
        var hairHolder = new Node("HairHolder", meshes);
        foreach (var (type, style) in Holders)
        {
            var holder = new Node(type, hairHolder);
            var set = new Node(type + "Style1", holder);
            var drawn = Meshes(style, look.Hair);
            for (int i = 0; i < Pieces.Count; i++)
                RigMesh.AddMeshNode(set, Pieces[i].Name, bones[Pieces[i].Bone], drawn[i], Pieces[i].Order);
            holder.SetActive(type == look.DefaultHair);
        }
        GirlHairPieces.Build(meshes, hairHolder, bones, look);
        return hairHolder;
    }
}
