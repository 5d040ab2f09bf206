/*
 * Looks up the confirm button when the view wakes and binds it to destroy the view's own node, so
 * the button must already be in the tree by then.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>A stand-alone privacy notice: its confirm button "popup/confirmbtn" removes the view.</summary>
public sealed class PrivacyView : Component
{
    public const string ConfirmPath = "popup/confirmbtn";

    public CanvasScaler? canvasScaler;
    public RectTransform? content;
    public Button? confirmbtn;

    protected override void Awake()
    {
        confirmbtn = Node.Find(ConfirmPath)?.GetComponent<Button>();
        // Reached both when the path finds no node and when the node has no Button.
        if (confirmbtn == null)
        {
            Log.Warning("Privacy view without " + ConfirmPath);
            return;
        }
        confirmbtn.onClick.AddListener(() => Node.Destroy(Node));
    }
}
