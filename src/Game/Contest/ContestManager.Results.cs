/*
 * Runs a vote from the button press to the answered verdict. BattleButton shows a message and arms
 * ShowResults, which starts the CountVotes coroutine; that counts the scores up, wires the result
 * pop-up's answers and calls DeclareWinner. Voting stays true all the while and also blocks
 * EditPlayer; the "No" answer sets it back to false. Totals are read from the contestants list,
 * which InstantiateCharacter fills as the girls arrive.
 */
using System.Collections;
using System.Globalization;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Contest;

public sealed partial class ContestManager
{
    public const string MessagePopUpPath = "Canvas/PopUps/PopUpMessage";
    public const string MessageOkPath = MessagePopUpPath + "/AnimationHolder/Body/ButtonsHolder/ButtonOk";
    public const string BattlePopUpPath = "Canvas/PopUps/PopUpBattle";
    public const string BattleYesPath = BattlePopUpPath + "/AnimationHolder/Body/ButtonsHolder/ButtonYes";
    public const string BattleNoPath = BattlePopUpPath + "/AnimationHolder/Body/ButtonsHolder/ButtonNo";
    /// <summary>
    /// Must match the tree ContestShell.RegroupMenuBar builds, bar name included; if the lookup
    /// finds nothing, the menu simply stays pressable during the count.
    /// </summary>
    public const string MenuButtonPath = "Canvas/UIButtonsHolder/ButtonsHolder/ButtonsHolderBattle FINAL/ButtonsMenuHolder/ButtonMenu/Button";

    /// <summary>The count-up's steps: f = 0, 1/40 … 1, one every <see cref="CountStepSeconds"/>.</summary>
    public const int CountSteps = 40;
    public const float CountStepSeconds = 0.05f;
    public const float DelayedStartSeconds = 3f;

    /// <summary>The verdict's show (crown, confetti, cheer); none in a scene built without it.</summary>
    public ContestCelebration? celebration;

    /// <summary>From the vote button until the verdict's "look again": a second press then would count twice.</summary>
    public bool Voting { get; private set; }

    /// <summary>The vote button: the message pop-up, and the results 3 seconds later or as soon as OK is tapped.</summary>
    public void BattleButton()
    {
        if (Voting) return;
        Voting = true;
        ZRKGlobal.show = 0;
        menuManager?.ShowPopUpMessage(ContestTexts.BattleTitle, ContestTexts.BattleMessage);
        var ok = World.Find(MessageOkPath, includeInactive: true)?.GetComponent<Button>();
        if (ok != null)
        {
            // Drops the listeners of an earlier vote, which would otherwise start a second count
            // on the same tap.
            ok.onClick.RemoveAllListeners();
            // Cancels the pending timer before showing the results, so an early OK doesn't lead to
            // a second ShowResults when the 3 seconds are up.
            ok.onClick.AddListener(() => CancelInvoke(nameof(ShowResults)));
            ok.onClick.AddListener(ShowResults);
        }
        Invoke(nameof(ShowResults), DelayedStartSeconds);
    }

    public void ShowResults()
    {
        var message = World.Find(MessagePopUpPath, includeInactive: true);
        if (message != null) menuManager?.ClosePopUpMenu(message);
        StartCoroutine(CountVotes());
    }

    /// <summary>
    /// Timeline from the start, give or take a frame per wait: score state at 1 s, counting from
    /// 1.3 s to 3.3 s (40 waits of 0.05 s), verdict at 6.3 s, menu button back at 6.8 s.
    /// </summary>
    private IEnumerator CountVotes()
    {
        var menuButton = World.Find(MenuButtonPath, includeInactive: true)?.GetComponent<Button>();
        if (menuButton != null) menuButton.interactable = false;
        // Clears the totals of an earlier vote before the plates come into view.
        foreach (var text in points) text.text = "0";
        yield return new WaitForSeconds(1f);
        bottomButtonsAnim?.Play(ShowScoreState);
        yield return new WaitForSeconds(0.25f);
        SoundManager.Instance?.Play_Voting();
        yield return new WaitForSeconds(CountStepSeconds);
        // f = step / 40; whole-number arithmetic, so 120 × 0.525 shows 63, not a float's 62.
        for (int step = 0; ; step++)
        {
            // The product is taken as long so votes × 40 can't overflow an int. Division rounds
            // down: 50 votes read 1 at step 1, 26 at step 21 and exactly 50 at step 40.
            for (int i = 0; i < points.Length; i++) points[i].text = ((long)VotesOf(i) * step / CountSteps).ToString(CultureInfo.InvariantCulture);
            // Tested after the write, so step 40 puts up the full total and the loop ends without
            // one more wait.
            if (step >= CountSteps) break;
            yield return new WaitForSeconds(CountStepSeconds);
        }
        // Wired before the pause, so both answers work by the time the pop-up opens.
        PrepareResultButtons();
        yield return new WaitForSeconds(3f);
        DeclareWinner();
        yield return new WaitForSeconds(0.5f);
        if (menuButton != null) menuButton.interactable = true;
    }

    private void PrepareResultButtons()
    {
        var yes = World.Find(BattleYesPath, includeInactive: true)?.GetComponent<Button>();
        var no = World.Find(BattleNoPath, includeInactive: true)?.GetComponent<Button>();
        if (yes != null)
        {
            // Runs on each vote, so old handlers are removed first to keep one press from acting
            // several times.
            yes.onClick.RemoveAllListeners();
            yes.onClick.AddListener(() => menuManager?.LoadAdequateScene(SceneNames.HomeScreen));
            yes.onClick.AddListener(GlobalVariables.ResetGlobalVariables);
        }
        if (no != null)
        {
            no.onClick.RemoveAllListeners();
            no.onClick.AddListener(() =>
            {
                // Staying brings the buttons back and reopens voting and editing; the crowns
                // remain until the next Celebrate clears them.
                bottomButtonsAnim?.Play(ArriveState);
                Voting = false;
            });
        }
    }

    /// <summary>Names the winner (or both) in the result pop-up, and celebrates.</summary>
    public void DeclareWinner()
    {
        // Both comparisons include equality, so 80 to 80 celebrates both girls, while 90 to 80
        // gives true and false.
        int v0 = VotesOf(0), v1 = VotesOf(1);
        menuManager?.ShowPopUpBattle(ContestTexts.WinnerTitle, ContestTexts.Verdict(v0, v1, NameOf(0), NameOf(1)));
        celebration?.Celebrate(this, v0 >= v1, v1 >= v0);
    }

    /// <summary>Girl <paramref name="index"/>'s total; a girl who never arrived counts 0.</summary>
    public int VotesOf(int index) => index < contestants.Count ? contestants[index].votes : 0;

    /// <summary>
    /// Has the same bound as VotesOf, so a girl without a record gets an empty name instead of an
    /// index error.
    /// </summary>
    private string NameOf(int index) => index < contestants.Count ? contestants[index].name : "";
}
