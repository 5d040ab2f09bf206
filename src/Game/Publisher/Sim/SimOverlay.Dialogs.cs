/*
 * Draws the host's quit and privacy dialogs and its toasts on the overlay's node. OpenDialog first
 * closes whatever dialog is up, so a single field holds the current one, and CoversGame reports
 * true while it exists. Toasts live in their own list with their remaining seconds; the overlay's
 * Update passes unscaled time to TickToasts, so they run out even while the game is held at time
 * scale 0.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher.Sim;

public sealed partial class SimOverlay
{
    public const float ToastSeconds = 2f;

    private static readonly Color Ink = new(0.25f, 0.18f, 0.42f, 1f);
    private readonly List<(Node Node, float Left)> toasts = new();
    /// <summary>
    /// May still refer to a node already destroyed; read it through Dialog, which turns that case
    /// into null.
    /// </summary>
    private Node? dialog;

    /// <summary>The open quit or privacy dialog, if any.</summary>
    public Node? Dialog => dialog != null && !dialog.IsDestroyed ? dialog : null;

    /// <summary>The host's own "leave the game?" question; leaving ends the app.</summary>
    public void ShowQuitDialog()
    {
        var card = OpenDialog("QuitDialog", SimTexts.QuitTitle, 460f);
        PublisherUi.Button("ButtonQuit", card, "ad_button", new Vector2(-220f, -110f), new Vector2(360f, 130f), Application.Quit, SimTexts.QuitYes);
        PublisherUi.Button("ButtonStay", card, "ad_button", new Vector2(220f, -110f), new Vector2(360f, 130f), CloseDialog, SimTexts.QuitNo);
    }

    /// <summary>The host's privacy-policy (false) or age-tips (true) text.</summary>
    public void ShowPrivacy(bool ageTips)
    {
        var card = OpenDialog("PrivacyDialog", ageTips ? SimTexts.AgeTitle : SimTexts.PrivacyTitle, 640f);
        var body = PublisherUi.Text("Body", card, ageTips ? SimTexts.AgeBody : SimTexts.PrivacyBody, 46, Ink, new Vector2(0f, 40f), new Vector2(820f, 300f));
        body.lineSpacing = 1.2f;
        PublisherUi.Button("ButtonOk", card, "ad_button", new Vector2(0f, -220f), new Vector2(360f, 130f), CloseDialog, SimTexts.Ok);
    }

    /// <summary>
    /// Clears the field along with the node, so Dialog is null at once; with no dialog open it does
    /// nothing.
    /// </summary>
    public void CloseDialog()
    {
        if (dialog != null) Node.Destroy(dialog);
        dialog = null;
    }

    /// <summary>The host's short message near the bottom, gone after <see cref="ToastSeconds"/>.</summary>
    public void ShowToast(string text)
    {
        var pill = PublisherUi.Image("HostToast", Node, "toast_pill", new Vector2(0f, -300f), new Vector2(900f, 140f));
        PublisherUi.Text("Text", pill.Node, text, 50, Color.white, Vector2.Zero, new Vector2(840f, 120f));
        toasts.Add((pill.Node, ToastSeconds));
    }

    private Node OpenDialog(string name, string title, float height)
    {
        // Has to come before the assignment below, which would otherwise drop the only reference
        // to the old dialog and leave it on screen.
        CloseDialog();
        dialog = PublisherUi.Stretch(name, Node).Node;
        var backdrop = dialog.AddComponent<Image>();
        backdrop.sprite = PublisherUi.Art("ad_backdrop");
        backdrop.raycastTarget = true;
        var card = PublisherUi.Image("Card", dialog, "dialog_card", Vector2.Zero, new Vector2(1000f, height), catchesTouches: true).Node;
        // Keeps the title 90 units below the card's top edge: y is 140 for a height of 460 and 230
        // for 640.
        PublisherUi.Text("Title", card, title, 64, Ink, new Vector2(0f, height / 2f - 90f), new Vector2(900f, 100f));
        return card;
    }

    private void TickToasts(float dt)
    {
        // Runs backwards so that RemoveAt shifts only entries already handled.
        for (int i = toasts.Count - 1; i >= 0; i--)
        {
            var (node, left) = toasts[i];
            left -= dt;
            // The tuple is a copy, so the reduced time must be written back or the toast would
            // never expire.
            if (left > 0f) { toasts[i] = (node, left); continue; }
            Node.Destroy(node);
            toasts.RemoveAt(i);
        }
    }
}
