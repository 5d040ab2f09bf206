/*
 * Holds the contest's fixed wording and builds the result message from two vote totals and names.
 */
namespace BeautyDuel.Game.Contest;

/// <summary>The contest's words, as the player reads them.</summary>
public static class ContestTexts
{
    public const string BattleTitle = "美丽对决!";
    public const string BattleMessage = "让我们看看谁是这场时尚大战的赢家?";
    public const string WinnerTitle = "胜利!";
    /// <summary>
    /// Ends with a line break and both win texts begin with one, so the name gets its own line.
    /// </summary>
    public const string WinnerIntro = "赢得选美的名媛是: \n";
    public const string FirstWins = "\n1号角色是最美的\n是否重新尝试?";
    public const string SecondWins = "\n2号角色这次获得了选美优胜\n是否重新尝试?";
    public const string Tie = "两个看起来都非常的美丽!\n是否重新尝试?";

    public const string Vote = "投票！";
    public const string Edit = "换装";
    public const string PlayAgain = "再来一局";
    public const string Stay = "再看看";

    /// <summary>
    /// Equal votes, even 0 to 0, fall through to Tie, which shows neither name.
    /// </summary>
    public static string Verdict(int votes0, int votes1, string name0, string name1) =>
        votes0 > votes1 ? WinnerIntro + name0 + FirstWins
        : votes1 > votes0 ? WinnerIntro + name1 + SecondWins
        : Tie;
}
