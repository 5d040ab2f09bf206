using System.Globalization;
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The host's test double for runs without a host: pictures standing in for the native banner,
/// native interstitial, patch and full video, shown and closed by its own buttons; closing the
/// interstitial tells the director, as the host's close would.
/// </summary>
public sealed class ZRKTestAds : Component
{
    public const string NodeName = "ZRKTestAds";

    public int nowNativeInterstitialParam;
    public Node? nativeBanner, nativeInterstitial, nativePatch, fullVideo;

    /// <summary>At least four pictures; each show picks one of the first four.</summary>
    public List<Sprite?> ads = new();

    protected override void Start()
    {
        if (World.FindObjectsOfType<ZRKTestAds>(includeInactive: true).Any(t => t != this && t.Node.Name == NodeName))
        {
            Node.Destroy(Node);
            return;
        }
        Node.DontDestroyOnLoad(Node);
    }

    public void ShowNativeBanner()
    {
        if (nativeBanner == null) return;
        if (Screen.height < Screen.width && nativeBanner.GetComponent<RectTransform>() is { } rt)
        {
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
            rt.sizeDelta = new Vector2(1000f, 150f);
        }
        Show(nativeBanner, nativeBanner);
    }

    public void ShowFullVideo() => Show(fullVideo, fullVideo);

    public void ShowNativePatch() => Show(nativePatch, nativePatch);

    public void ShowNativeInterstitial(int param)
    {
        nowNativeInterstitialParam = param;
        Show(nativeInterstitial, nativeInterstitial?.FindChild("Panel"));
    }

    public void CloseNativeBanner() => nativeBanner?.SetActive(false);

    public void CloseNativePatch() => nativePatch?.SetActive(false);

    public void CloseNativeInterstitial()
    {
        nativeInterstitial?.SetActive(false);
        var director = World.Find(PublisherTemplates.Director);
        director?.SendMessage("NativeInterstitialClose", nowNativeInterstitialParam.ToString(CultureInfo.InvariantCulture));
    }

    public void PlayVideo() => Log.Info("播放");

    private void Show(Node? node, Node? pictured)
    {
        if (node == null) return;
        if (pictured?.GetComponent<Image>() is { } image && ads.Count > 0)
            image.sprite = ads[Rand.Range(0, Math.Min(4, ads.Count))];
        node.SetActive(true);
    }
}
