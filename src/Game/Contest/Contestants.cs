using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Contest;

/// <summary>One girl in the contest: her name, the girl on stage and her total votes, fixed when she arrives.</summary>
public sealed class Contestants
{
    public string name = "";
    public bool isPlayer;
    public Node? contestant;
    public int votes;
}
