/*
 * Builds the contest's bottom-of-canvas controls once, as the scene is put together, and hands the
 * two score texts back for ContestManager.points. Buttons and scores sit in separate groups under
 * one holder whose Animator switches between them; ContestManager finds that Animator by path and
 * plays its states. Presses go to the MenuManager first for the click sound, then to the
 * ContestManager.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Contest;

/// <summary>
/// "Canvas/ButtonsHolderBottom": the vote button and an edit button beside each girl (which drop
/// away while the scores count), and the two score plates that pop up by each girl's head.
/// </summary>
public static class ContestButtonsBuilder
{
    private static readonly Color Shade = new(0f, 0f, 0f, 0.28f);

    public static Text[] Build(Node canvas, ContestManager contest, MenuManager menu)
    {
        var bottom = UiFactory.Stretch("ButtonsHolderBottom", canvas).Node;
        // Index 0 puts the holder ahead of the canvas children that already exist, the pop-ups'
        // side of the shell included.
        bottom.SetSiblingIndex(0);
        var buttons = UiFactory.Stretch(ContestAnimations.Buttons, bottom).Node;

        var vote = UiFactory.LabelButton("ButtonVote", buttons, "pill_button", ContestTexts.Vote, ContestLayout.VoteButton, ContestLayout.VoteButtonSize, 76);
        vote.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        vote.onClick.AddPersistentListener(contest, nameof(ContestManager.BattleButton));

        for (int i = 0; i < 2; i++)
        {
            // Index 0 is the left girl: x = -840 for i = 0 and 840 for i = 1, the same order as
            // ContestLayout.GirlX.
            float x = i == 0 ? -ContestLayout.EditButtonX : ContestLayout.EditButtonX;
            var edit = UiFactory.Image(ContestArt.Shelf, "ButtonEdit" + i, buttons, "EditButton", new Vector2(x, ContestLayout.EditButtonY), new Vector2(ContestLayout.EditButtonSize, ContestLayout.EditButtonSize));
            edit.raycastTarget = true;
            var button = edit.Node.AddComponent<Button>();
            button.targetGraphic = edit;
            button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
            // The loop index travels with the press as EditPlayer's playerIndex, so button order
            // has to stay contestant order.
            button.onClick.AddPersistentListener(contest, nameof(ContestManager.EditPlayer), i);
            UiFactory.ShadowedText("Label", edit.Node, ContestTexts.Edit, 44, Color.white, Shade, new Vector2(0f, -112f), new Vector2(220f, 60f));
        }

        var scores = UiFactory.Stretch(ContestAnimations.Scores, bottom).Node;
        var points = new Text[2];
        for (int i = 0; i < 2; i++)
        {
            var at = new Vector2(i == 0 ? -ContestLayout.ScorePlate.X : ContestLayout.ScorePlate.X, ContestLayout.ScorePlate.Y);
            // points[i] must belong to contestant i, because the count-up writes VotesOf(i) into
            // it.
            var plate = UiFactory.Image(ContestArt.Shelf, "Score" + i, scores, "ScorePlate", at, ContestLayout.ScorePlateSize);
            // No drop shadow: a shadow copies its text a frame late, and the count changes every few frames.
            points[i] = UiFactory.Text("Points", plate.Node, "0", 100, Color.white, new Vector2(0f, -6f), new Vector2(260f, 130f));
        }
        UiFactory.Image(ContestArt.Shelf, "VsBadge", scores, "VsBadge", ContestLayout.VsBadge, new Vector2(200f, 200f));

        // The Animator has to sit on this holder, since ContestManager looks it up at
        // "Canvas/ButtonsHolderBottom"; both groups are named from ContestAnimations, so its clips
        // can reach them.
        bottom.AddComponent<Animator>().controller = ContestAnimations.Bottom;
        return points;
    }
}
