namespace BeautyDuel.Game.Tests.Core;

/// <summary>Every default outfit there is: each player slot with each of the three girls.</summary>
public static class DefaultOutfitCases
{
    public static TheoryData<int, int> EverySlotAndGirl => new()
    {
        { 0, 0 }, { 0, 1 }, { 0, 2 },
        { 1, 0 }, { 1, 1 }, { 1, 2 },
    };
}
