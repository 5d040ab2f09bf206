using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    /// <summary>The girl's styled side locks ("HairPiecesHolder" beside the hair holder), or null.</summary>
    public Node? HairPiecesHolder => hairHolder?.Parent?.FindChild(GirlHairPieces.HolderName);

    /// <summary>Shows the record's styled locks in their length, structure and colour; none styled keeps them hidden.</summary>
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
            // The lock's own colour (the hair's) unless it was dyed.
            piece.InitializeHair(data!.hairPieceLenght, data.hairPieceStructures[i], data.hairPieceColors[i] ?? piece.currentHairColor);
        }
    }
}
