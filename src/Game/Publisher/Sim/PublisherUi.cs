using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher.Sim;

/// <summary>The publisher layer's pictures ("Art/Publisher") and the few UI pieces its overlays are made of.</summary>
public static class PublisherUi
{
    private static readonly ArtShelf Shelf = new("Publisher", "pub_");

    /// <summary>Sorting order of the host stand-in's overlays and of the tools node (toasts on top).</summary>
    public const int SimOrder = 400, ToolsOrder = 450;

    public static Sprite? Art(string name) => Shelf.Get(name);

    /// <summary>A root canvas over everything, in the pop-up layer, at <paramref name="order"/>.</summary>
    public static void MakeCanvas(Node node, int order)
    {
        node.AddComponent<RectTransform>();
        var canvas = node.AddComponent<Canvas>();
        canvas.sortingLayerName = "PopUp";
        canvas.sortingOrder = order;
        var scaler = node.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1920f, 1080f);
        scaler.matchWidthOrHeight = 0.5f;
    }

    public static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = new Node(name, parent).AddComponent<RectTransform>();
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.anchorMin = a;
        rt.anchorMax = a;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public static RectTransform Stretch(string name, Node parent)
    {
        var rt = new Node(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    public static Image Image(string name, Node parent, string art, Vector2 position, Vector2 size, Vector2? anchor = null, bool catchesTouches = false)
    {
        var image = Rect(name, parent, position, size, anchor).Node.AddComponent<Image>();
        image.sprite = Art(art);
        image.raycastTarget = catchesTouches;
        return image;
    }

    public static Text Text(string name, Node parent, string value, int fontSize, Color color, Vector2 position, Vector2 size)
    {
        var text = Rect(name, parent, position, size).Node.AddComponent<Text>();
        text.text = value;
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A picture button that calls <paramref name="onPress"/>; it bounces when pressed.</summary>
    public static Button Button(string name, Node parent, string art, Vector2 position, Vector2 size, Action onPress, string? label = null)
    {
        var image = Image(name, parent, art, position, size, catchesTouches: true);
        var button = image.Node.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onPress);
        if (label != null) Text("Text", image.Node, label, 54, Color.white, new Vector2(0f, 4f), size);
        return button;
    }

    /// <summary>The "广告" badge every stand-in carries, so nobody takes it for the game.</summary>
    public static void AdBadge(Node parent, Vector2 position)
    {
        var badge = Image("AdBadge", parent, "ad_badge", position, new Vector2(140f, 64f));
        Text("Text", badge.Node, SimTexts.AdLabel, 40, Color.white, Vector2.Zero, new Vector2(140f, 64f));
    }
}
