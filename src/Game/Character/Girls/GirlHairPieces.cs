using System.Numerics;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;
using static BeautyDuel.Game.Character.Girls.GirlParts;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>
/// Two side locks a stylist can dye and curl, laid over any hair style: "HairPiecesHolder" beside
/// the hair holder (shown while the hair is and a lock is styled), each lock a <see cref="HairPiece"/>
/// with two lengths of two structures (straight, curled), drawn light so their colour is the hair colour.
/// </summary>
public static class GirlHairPieces
{
    public const string HolderName = "HairPiecesHolder";
    public static readonly string[] Sides = { "HairPiece_L", "HairPiece_R" };

    /// <summary>Art of length l, structure s.</summary>
    private static readonly string[,] Art = { { "LockShort", "LockShortCurl" }, { "LockLong", "LockLongCurl" } };

    /// <summary>The colour the girl's hair is drawn in: her locks start in it.</summary>
    public static Color NaturalColor(GirlLook look) =>
        Color.Html(look.Hair.TryGetValue("#F9CB63", out var hair) ? hair : "#F9CB63");

    internal static void Build(Node meshes, Node hairHolder, IReadOnlyDictionary<string, Node> bones, GirlLook look)
    {
        var holder = new Node(HolderName, meshes);
        var visibility = meshes.AddComponent<HairPiecesVisibility>();
        visibility.hairHolder = hairHolder;
        visibility.pieces = holder;
        for (int side = 0; side < Sides.Length; side++)
        {
            var piece = new Node(Sides[side], holder);
            string bone = side == 0 ? "HairStyle3Bones" : "HairStyle4Bones";
            for (int l = 0; l < 2; l++)
            {
                var length = new Node("Length" + l, piece);
                for (int s = 0; s < 2; s++)
                {
                    var mesh = RigMesh.FromArt($"Hair/{Art[l, s]}.svg", bone, HairDensity, null, mirror: side == 1);
                    RigMesh.AddMeshNode(length, s == 0 ? "Straight" : "Curled", bones[bone], mesh, GirlOrder.HairFront, NaturalColor(look)).Node.SetActive(false);
                }
            }
            // The touch area over the lock, for a styling tool's tip (off until a tool is held).
            var zone = piece.AddComponent<CircleCollider2D>();
            var at = RigArt.World(side == 0 ? -145f : 145f, 270f);
            zone.offset = new Vector2(at.X, at.Y);
            zone.radius = 0.5f;
            zone.isTrigger = true;
            zone.Enabled = false;
            var hairPiece = piece.AddComponent<HairPiece>();
            hairPiece.currentHairColor = NaturalColor(look);
        }
        holder.SetActive(false);
    }
}
