using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.DressUp;

/// <summary>Animation-event receiver on the dress-up room's UI nodes (loading cover, zoom and particle icons, locked buttons).</summary>
public sealed class AnimEventsDressUp : Component
{
    /// <summary>Hides the loading cover, the grandparent of this node.</summary>
    public void TurnOfLoading() => Node.Parent?.Parent?.SetActive(false);

    /// <summary>Zoomed in shows the zoom-out look (child 1), otherwise the zoom-in look (child 0).</summary>
    public void ChangeZoomIcon()
    {
        bool zoomed = GlobalVariables.ZoomedIn;
        Node.ChildAt(1)?.SetActive(zoomed);
        Node.ChildAt(0)?.SetActive(!zoomed);
    }

    /// <summary>Shows the look of the chosen photo effect; the last child (the frame) keeps its state.</summary>
    public void ChangeParticleIcon()
    {
        for (int i = 0; i <= Node.ChildCount - 2; i++) Node.GetChild(i).SetActive(false);
        Node.ChildAt(DressUpManager.currentParticle)?.SetActive(true);
    }

    public void DisableCustomButton() => SetButtons(false);

    public void EnableCustomButton() => SetButtons(true);

    private void SetButtons(bool on)
    {
        var custom = Node.Parent?.ChildAt(3)?.GetComponent<Button>();
        if (custom != null) custom.interactable = on;
        var grand = Node.Parent?.Parent;
        if (grand == null) return;
        foreach (var child in grand.Children)
        {
            if (child.Name != "ButtonArrowRight") continue;
            var arrow = child.GetComponentInChildren<Button>(true);
            if (arrow != null) arrow.interactable = on;
            break;
        }
    }
}
