using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    /// <summary>The girl's styled side locks ("HairPiecesHolder" beside the hair holder), or null.</summary>
    public Node? HairPiecesHolder => hairHolder?.Parent?.FindChild(GirlHairPieces.HolderName);

    /// <summary>Shows the record's dyed locks in their length, structure and colour; none styled keeps them all hidden.</summary>
    public void SetHairPieces(CharacterDressUpData? data)
    {
        var holder = HairPiecesHolder;
        if (holder == null) return;
        bool styled = data != null && data.hairPieceLenght >= 0;
        var visibility = holder.Parent?.GetComponent<HairPiecesVisibility>();
        if (visibility != null)
        {
            visibility.styled = styled;
            visibility.Apply();
        }
        else holder.SetActive(styled);
        if (!styled) return;
        for (int i = 0; i < holder.ChildCount && i < 2; i++)
        {
            var piece = holder.GetChild(i).GetComponent<HairPiece>();
            if (piece == null) continue;
            // A lock shows once it has been dyed; an undyed one is only the place a dye brush can colour.
            if (data!.hairPieceColors[i] is { } colour) piece.InitializeHair(data.hairPieceLenghts[i], data.hairPieceStructures[i], colour);
            else HideVariants(piece.Node);
        }
    }

    private static void HideVariants(Node piece)
    {
        foreach (var length in piece.Children)
            foreach (var variant in length.Children) variant.SetActive(false);
    }
}
