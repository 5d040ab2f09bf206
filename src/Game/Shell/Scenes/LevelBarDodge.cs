using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The level bar sits beside the menu button; while the menu's row of buttons is folded out along
/// the top it glides down below the row, and back up when the row folds away.
/// </summary>
public sealed class LevelBarDodge : Component
{
    public const float Drop = 190f;
    private const float Speed = 12f;

    public ButtonsHolderController? menu;

    private RectTransform? rect;
    private float homeY;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        if (rect != null) homeY = rect.anchoredPosition.Y;
    }

    protected override void LateUpdate()
    {
        if (rect == null || menu == null) return;
        float target = menu.buttonsExpanded ? homeY - Drop : homeY;
        var at = rect.anchoredPosition;
        if (Math.Abs(at.Y - target) < 0.5f)
        {
            if (at.Y != target) rect.anchoredPosition = new Vector2(at.X, target);
            return;
        }
        float k = 1f - MathF.Exp(-Speed * Time.unscaledDeltaTime);
        rect.anchoredPosition = new Vector2(at.X, at.Y + (target - at.Y) * k);
    }
}
