using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Game.MakeUp;

/// <summary>On a side lock: a styling tool's tip coming over it lights the lock up as a pointer would.</summary>
public sealed class HairPieceContact : Component, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    public void OnTriggerEnter2D(Collider2D other) => GetComponent<HairPiece>()?.HoverEnter();

    public void OnTriggerExit2D(Collider2D other) => GetComponent<HairPiece>()?.HoverExit();
}
