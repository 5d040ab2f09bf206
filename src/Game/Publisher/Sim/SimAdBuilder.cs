/*
 * Builds the node tree for one ad kind under the overlay's node and returns it wrapped in a
 * SimAdView. Build makes a stretched root that holds the whole ad, so destroying that root takes
 * everything down, and the switch then adds the art, the badge and, for some kinds, a cross. The
 * Close and Countdown nodes stored on the view are what SimOverlay's per-frame tick later reveals
 * and rewrites. A press on a cross goes back to SimOverlay.CloseByPlayer.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher.Sim;

/// <summary>Builds each kind of stand-in ad under the overlay's canvas, always with its "广告" badge.</summary>
public static class SimAdBuilder
{
    private static readonly Color Ink = new(0.25f, 0.18f, 0.42f, 1f);

    /// <summary>
    /// Only builds: SimOverlay.Show adds the returned view to its list, and until then the view has
    /// no running clock and its cross does nothing.
    /// </summary>
    public static SimAdView Build(SimOverlay overlay, SimAdKind kind, string type, int param)
    {
        var root = PublisherUi.Stretch($"Ad{kind}_{param}", overlay.Node).Node;
        // Created before its contents, because each cross captures the view for its click handler.
        var view = new SimAdView(kind, type, param, root);
        switch (kind)
        {
            case SimAdKind.Banner:
                // Close stays null here, so SimOverlay.Tick never counts a banner as closable; it
                // stays until Hide or a newer banner removes it.
                Strip(root, new Vector2(960f, 150f), SimTexts.BannerLine, top: true);
                break;
            case SimAdKind.NativeBanner:
                var card = Strip(root, new Vector2(1100f, 190f), SimTexts.BannerLine + " · 原生");
                view.Close = Cross(overlay, view, card, new Vector2(520f, 70f));
                view.Close.SetActive(true);
                break;
            case SimAdKind.Interstitial:
                view.Close = FullScreen(overlay, view, root, SimTexts.InterstitialTitle).Close;
                break;
            case SimAdKind.RewardVideo:
                var panel = FullScreen(overlay, view, root, SimTexts.VideoTitle);
                view.Close = panel.Close;
                // Starts empty; SimOverlay.Tick writes the seconds left, rounded up, so 1.2 s into
                // a 5 s video it shows 4.
                view.Countdown = PublisherUi.Text("Countdown", panel.Card, "", 46, Ink, new Vector2(0f, -252f), new Vector2(900f, 60f));
                break;
            case SimAdKind.FloatIcon:
                var icon = PublisherUi.Image("Icon", root, "ad_icon", new Vector2(-830f, 150f), new Vector2(160f, 160f));
                PublisherUi.AdBadge(icon.Node, new Vector2(0f, -100f));
                break;
            case SimAdKind.Patch:
                var patch = PublisherUi.Image("Patch", root, "ad_card", new Vector2(-690f, -250f), new Vector2(450f, 288f));
                PublisherUi.Text("Title", patch.Node, SimTexts.PatchLine, 40, Ink, new Vector2(0f, -105f), new Vector2(400f, 60f));
                PublisherUi.AdBadge(patch.Node, new Vector2(-150f, 112f));
                view.Close = Cross(overlay, view, patch.Node, new Vector2(205f, 125f));
                view.Close.SetActive(true);
                break;
        }
        return view;
    }

    // A strip along the bottom edge; touches pass through it to the game except on its cross.
    // A banner keeps to the top edge, clear of the big buttons along the bottom.
    private static Node Strip(Node root, Vector2 size, string line, bool top = false)
    {
        // Positions are centres measured from the middle of the canvas: a 150-high strip gets y =
        // 540 - 75 - 6 = 459, so its outer edge lies at 534, 6 units short of 540. The bottom
        // strip uses the same value negated.
        float y = 540f - size.Y / 2f - 6f;
        var strip = PublisherUi.Image("Strip", root, "ad_banner", new Vector2(0f, top ? y : -y), size);
        PublisherUi.Text("Line", strip.Node, line, 46, Color.white, new Vector2(60f, 0f), new Vector2(size.X - 260f, size.Y));
        // At the top edge the badge sits inside the strip, or the screen edge would cut it.
        PublisherUi.AdBadge(strip.Node, top ? new Vector2(size.X / 2f - 100f, -size.Y / 2f + 40f) : new Vector2(-size.X / 2f + 90f, size.Y / 2f - 10f));
        return strip.Node;
    }

    private static (Node Card, Node Close) FullScreen(SimOverlay overlay, SimAdView view, Node root, string title)
    {
        var backdrop = PublisherUi.Stretch("Backdrop", root).Node.AddComponent<Image>();
        backdrop.sprite = PublisherUi.Art("ad_backdrop");
        // Makes the backdrop take the touches, so they do not reach the game behind a full-screen
        // ad.
        backdrop.raycastTarget = true;
        var card = PublisherUi.Image("Card", root, "ad_card", Vector2.Zero, new Vector2(1000f, 640f)).Node;
        PublisherUi.Text("Title", card, title, 60, Ink, new Vector2(0f, -180f), new Vector2(900f, 80f));
        PublisherUi.AdBadge(card, new Vector2(-390f, 250f));
        var close = Cross(overlay, view, card, new Vector2(470f, 300f));
        // Stays hidden until SimOverlay.Tick finds the ad closable: after 3 s for an interstitial,
        // after the reward for a video.
        close.SetActive(false);
        return (card, close);
    }

    private static Node Cross(SimOverlay overlay, SimAdView view, Node parent, Vector2 at) =>
        PublisherUi.Button("ButtonClose", parent, "ad_close", at, new Vector2(110f, 110f), () => overlay.CloseByPlayer(view)).Node;
}
