using System.Collections;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// What every studio room's stage controller shares: the panels of tools stepped through with two
/// arrows (both locked for a second after a press), the side menu of slide tools behind a gate
/// that lets one opening run at a time, and the tool-button selection mark. A room derives from
/// it, keeps its own class-wide gate and mark (<see cref="Gate"/>, <see cref="LastObject"/>),
/// brings its girl in with <see cref="GirlSpawn"/>, and says what ends its last stage.
/// </summary>
public abstract partial class StageController : Component
{
    public delegate void NextSceneDel();

    public delegate void PreviousSceneDel();

    public const float ArrowLockSeconds = 1f;
    public const string ArrowRightName = "ButtonArrowRight";
    public const string SideMenuArriving = "SideLeftToolArriving";
    public const string SideMenuDeparting = "SideLeftToolDeparting";

    public int currentNubOfScene;
    public int currentSlideToolIndex = -1;
    public Node? ToolsHolder;
    public Node? SlideToolTransform;
    public Node? ButtonLeft;
    public Node? characterHolder;
    public Node[] characterTemplates = Array.Empty<Node>();
    public Node? character;

    public event NextSceneDel? OnNextScene;
    public event PreviousSceneDel? OnPreviousScene;

    /// <summary>Stages: every child of <see cref="ToolsHolder"/> but the last.</summary>
    public int StageCount => ToolsHolder == null ? 0 : ToolsHolder.ChildCount - 1;

    /// <summary>The animator of the side menu: the grandparent of the slide tools.</summary>
    public Animator? SideMenuAnimator => SlideToolTransform?.Parent?.Parent?.GetComponent<Animator>();

    /// <summary>The room's class-wide side-menu gate: an opening may start only while it is true.</summary>
    protected abstract bool Gate { get; set; }

    /// <summary>The room's class-wide selection mark shown on a tool button now.</summary>
    protected abstract Node? LastObject { get; set; }

    public int GetCurrentScene() => currentNubOfScene;

    /// <summary>Reopens the gate (the side menu's arrival animation calls this through its event receiver).</summary>
    public void OpenGate() => Gate = true;

    public void NextScene()
    {
        ZRKGlobal.StartAds().CallAds(AdSlots.Nat);
        DisableButtons();
        Gate = true;
        HideLastObject();
        CloseSideMenu();
        if (ToolsHolder != null && currentNubOfScene < ToolsHolder.ChildCount - 2)
        {
            int old = currentNubOfScene;
            PlayOnPanel(old, "ScenesDepart");
            currentNubOfScene++;
            if (old == 0) ButtonLeft?.SetActive(true);
            PlayOnPanel(currentNubOfScene, "ScenesArrival");
            OnNextScene?.Invoke();
        }
        else FinishStages();
        Invoke(nameof(EnableButtons), ArrowLockSeconds);
    }

    public void PreviousScene()
    {
        DisableButtons();
        Gate = true;
        HideLastObject();
        CloseSideMenu();
        if (currentNubOfScene > 0)
        {
            int old = currentNubOfScene;
            PlayOnPanel(old, "ScenesArrivalReverse");
            currentNubOfScene--;
            if (old == 1) ButtonLeft?.SetActive(false);
            PlayOnPanel(currentNubOfScene, "ScenesDepartReverse");
            OnPreviousScene?.Invoke();
        }
        Invoke(nameof(EnableButtons), ArrowLockSeconds);
    }

    public void DisableButtons() => SetArrows(false);

    public void EnableButtons() => SetArrows(true);

    /// <summary>Shows the pressed tool's mark (child 0 of its entry's child 0) instead of the last one.</summary>
    public virtual void SelectObject()
    {
        HideLastObject();
        var entry = PressedEntry();
        if (entry == null || entry.ChildCount == 0 || entry.GetChild(0).ChildCount == 0) return;
        var mark = entry.GetChild(0).GetChild(0);
        mark.SetActive(true);
        LastObject = mark;
    }

    /// <summary>After the last stage's arrow press: the room's votes and the next scene.</summary>
    protected abstract void FinishStages();

    /// <summary>On a stage move: the side menu leaves and its tool is put away.</summary>
    protected abstract void CloseSideMenu();

    /// <summary>Opens slide tool <paramref name="index"/> when the gate lets it; a press of the tool already open does nothing.</summary>
    protected void OpenSlideTool(int index)
    {
        if (index != currentSlideToolIndex) StartCoroutine(OpenWhenGateOpens(index));
    }

    /// <summary>Shows the slide tool about to arrive (a room may hide the one before first).</summary>
    protected virtual void ShowSlideTool(int index)
    {
        if (SlideToolTransform != null && index >= 0 && index < SlideToolTransform.ChildCount)
            SlideToolTransform.GetChild(index).SetActive(true);
    }

    /// <summary>
    /// Plays the side menu's leaving from wherever the menu is now: one half in leaves from there,
    /// one already gone stays gone instead of jumping back on screen to slide out again.
    /// </summary>
    protected void PlaySideMenuDeparting()
    {
        if (SideMenuAnimator is not { } animator) return;
        animator.Play(SideMenuDeparting, -1, ClipSeek.TimeAt(animator, SideMenuDeparting, AnimatedProperty.PositionX, animator.Node.LocalPosition.X));
    }

    protected void HideLastObject()
    {
        if (LastObject is { IsDestroyed: false } mark) mark.SetActive(false);
    }

    /// <summary>The entry of the button the event system reports as pressed.</summary>
    protected static Node? PressedEntry() => EventSystem.current.currentSelectedGameObject?.Parent;

    // The scene is going away: nobody may hear of a next stage any more.
    protected override void OnDisable() => OnNextScene = null;

    // Opener presses queue here until the gate opens; each waits its turn.
    private IEnumerator OpenWhenGateOpens(int index)
    {
        while (!Gate) yield return null;
        ShowSlideTool(index);
        currentSlideToolIndex = index;
        Gate = false;
        SideMenuAnimator?.Play(SideMenuArriving);
    }

    private void PlayOnPanel(int index, string state)
    {
        if (ToolsHolder == null || index < 0 || index >= ToolsHolder.ChildCount) return;
        ToolsHolder.GetChild(index).GetComponent<Animator>()?.Play(state);
    }

    private void SetArrows(bool on)
    {
        var right = ButtonLeft?.Parent?.FindChild(ArrowRightName);
        var rightButton = right?.GetComponentInChildren<Button>(true);
        if (rightButton != null) rightButton.Enabled = on;
        var leftButton = ButtonLeft?.GetComponentInChildren<Button>(true);
        if (leftButton != null) leftButton.Enabled = on;
    }
}
