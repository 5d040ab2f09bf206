using System.Numerics;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// A pop-up or menu with an open/close animation driven by the animator's "IsOpen" flag. It fills
/// its parent, so a pop-up always covers the whole screen behind its panel.
/// </summary>
public sealed class Menu : Component
{
    public const string IsOpenParameter = "IsOpen";

    private Animator? animator;

    /// <summary>True plays the opening animation, false the closing one.</summary>
    public bool IsOpen
    {
        get => animator != null && animator.GetBool(IsOpenParameter);
        set => animator?.SetBool(IsOpenParameter, value);
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
        }
    }

    /// <summary>Animation event: hides this pop-up.</summary>
    public void ResetObject() => Node.SetActive(false);

    /// <summary>Animation event: hides the scene node of that name when it is shown.</summary>
    public void DisableObject(string gameObjectName)
    {
        var target = World.Find(gameObjectName);
        if (target != null && target.ActiveSelf) target.SetActive(false);
    }
}
