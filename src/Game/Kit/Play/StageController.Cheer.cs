using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit.Play;

public abstract partial class StageController
{
    /// <summary>The room's "well done" (see <see cref="PlayFeedback"/>); none: stages cheer nothing.</summary>
    public StepCheer? stepCheer;

    /// <summary>The next-stage arrow, where the idle hint ends once a stage is done.</summary>
    public Node? nextArrow;

    /// <summary>The cheer key of a stage of this room.</summary>
    public string StageKey(int stage) => GetType().Name + "/" + stage;

    /// <summary>Cheers the stage showing now, once: sparkles at <paramref name="from"/>, the star to its dot.</summary>
    public bool CheerStage(Node? from)
    {
        if (stepCheer == null) return false;
        var dots = ToolsHolder?.FindChild("StageDots");
        var dot = dots != null && currentNubOfScene < dots.ChildCount ? dots.GetChild(currentNubOfScene) : dots;
        return stepCheer.Cheer(StageKey(currentNubOfScene), from, dot);
    }

    /// <summary>
    /// What an idle hint shows in a staged room: the arrow once the stage is cheered, else the first
    /// tool of the stage's panel (a draggable one before a plain button).
    /// </summary>
    public virtual Node? StageHint()
    {
        if (stepCheer != null && stepCheer.HasCheered(StageKey(currentNubOfScene))) return nextArrow;
        if (ToolsHolder == null || currentNubOfScene >= StageCount) return nextArrow;
        var panel = ToolsHolder.GetChild(currentNubOfScene);
        Node? button = null;
        foreach (var c in panel.GetComponentsInChildren<Component>())
        {
            if (c is IBeginDragHandler) return c.Node;
            if (button == null && c is Button) button = c.Node;
        }
        return button ?? nextArrow;
    }
}
