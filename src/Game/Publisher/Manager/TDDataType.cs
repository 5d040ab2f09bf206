namespace BeautyDuel.Game.Publisher;

/// <summary>Analytics event codes; the scene node that carries the ads manager lists which it reports.</summary>
public enum TDDataType
{
    None = 0,
    GameStart = 1,
    ChooseGirl = 2,
    ContestDone = 3,
}
