using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKTools
{
    public const int ToastFontSize = 70;

    /// <summary>
    /// Shows <paramref name="msg"/> in a new toast under this node, its font size and line spacing
    /// both <paramref name="fontSize"/>. A template without a text shows nothing.
    /// </summary>
    public void ShowToast(string msg, int fontSize = ToastFontSize)
    {
        if (Toast == null) return;
        var toast = Node.Instantiate(Toast, Node);
        var text = toast.GetComponentInChildren<Text>(includeInactive: true);
        if (text == null)
        {
            Node.DestroyImmediate(toast);
            return;
        }
        text.text = msg ?? "";
        text.fontSize = fontSize;
        text.lineSpacing = fontSize;
    }
}
