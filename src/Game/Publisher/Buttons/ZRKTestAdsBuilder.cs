using System.Numerics;
using BeautyDuel.Game.Publisher.Sim;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>The test double's node "ZRKTestAds": its four stand-ins, built hidden, each with its own close button.</summary>
public static class ZRKTestAdsBuilder
{
    public const int SortingOrder = 380;

    public static ZRKTestAds Build()
    {
        var root = new Node(ZRKTestAds.NodeName);
        PublisherUi.MakeCanvas(root, SortingOrder);
        var ads = root.AddComponent<ZRKTestAds>();
        ads.ads = new() { PublisherUi.Art("ad_card"), PublisherUi.Art("ad_banner"), PublisherUi.Art("ad_icon"), PublisherUi.Art("dialog_card") };

        ads.nativeBanner = Stand("NativeBanner", root, new Vector2(0f, -465f), new Vector2(1000f, 150f), "ad_banner", ads.CloseNativeBanner);

        var interstitial = PublisherUi.Stretch("NativeInterstitial", root).Node;
        interstitial.AddComponent<Image>().sprite = PublisherUi.Art("ad_backdrop");
        // Stand hides what it builds, and showing the interstitial activates just the outer node,
        // so the panel must be switched on here. ZRKTestAds finds it by the name "Panel" to change
        // its picture.
        Stand("Panel", interstitial, Vector2.Zero, new Vector2(1000f, 640f), "ad_card", ads.CloseNativeInterstitial).SetActive(true);
        interstitial.SetActive(false);
        ads.nativeInterstitial = interstitial;

        ads.nativePatch = Stand("NativePatch", root, new Vector2(0f, 120f), new Vector2(700f, 450f), "ad_card", ads.CloseNativePatch);
        // The close action needs the node that Stand has yet to return, so an empty one goes in
        // and the real one is added afterwards.
        var video = Stand("FullVideo", root, Vector2.Zero, new Vector2(1920f, 1080f), "ad_card", () => { });
        var close = video.FindChild("ButtonClose")!.GetComponent<Button>()!;
        close.onClick.AddListener(() => video.SetActive(false));
        PublisherUi.Button("ButtonPlay", video, "ad_button", new Vector2(0f, -300f), new Vector2(360f, 130f), ads.PlayVideo, SimTexts.Ok);
        ads.fullVideo = video;
        return ads;
    }

    private static Node Stand(string name, Node parent, Vector2 position, Vector2 size, string art, Action close)
    {
        // Offsets follow the size: at 1000 by 150 the badge lands at (-410, 35) and the close
        // button at (440, 15).
        var image = PublisherUi.Image(name, parent, art, position, size, catchesTouches: true);
        PublisherUi.AdBadge(image.Node, new Vector2(-size.X / 2f + 90f, size.Y / 2f - 40f));
        PublisherUi.Button("ButtonClose", image.Node, "ad_close", new Vector2(size.X / 2f - 60f, size.Y / 2f - 60f), new Vector2(110f, 110f), close);
        image.Node.SetActive(false);
        return image.Node;
    }
}
