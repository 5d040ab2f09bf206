using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit;

/// <summary>Small helpers for building UI nodes in canvas units (1920×1080 reference).</summary>
public static class UiFactory
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A rectangle anchored at a point of its parent (centre by default), at an offset, with a size.</summary>
    public static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var node = new Node(name, parent);
        var rt = node.AddComponent<RectTransform>();
        rt.anchorMin = anchor ?? Centre;
        rt.anchorMax = anchor ?? Centre;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Stretch(string name, Node parent)
    {
        var node = new Node(name, parent);
        var rt = node.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>A shell picture (see <see cref="ArtShelf.Shell"/>); it takes no presses.</summary>
    public static Image Image(string name, Node parent, string art, Vector2 position, Vector2 size, Vector2? anchor = null, float density = 1f) =>
        Image(ArtShelf.Shell, name, parent, art, position, size, anchor, density);

    /// <summary>The one picture helper: a picture from <paramref name="shelf"/> at a place; it takes no presses.</summary>
    public static Image Image(ArtShelf shelf, string name, Node parent, string art, Vector2 position, Vector2 size, Vector2? anchor = null, float density = 1f)
    {
        var image = Rect(name, parent, position, size, anchor).Node.AddComponent<Image>();
        image.sprite = shelf.Get(art, density);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A shell picture stretched over its whole parent.</summary>
    public static Image FillImage(string name, Node parent, string art, float density = 1f) => FillImage(ArtShelf.Shell, name, parent, art, density);

    /// <summary>A picture from <paramref name="shelf"/> stretched over its whole parent.</summary>
    public static Image FillImage(ArtShelf shelf, string name, Node parent, string art, float density = 1f)
    {
        var image = Stretch(name, parent).Node.AddComponent<Image>();
        image.sprite = shelf.Get(art, density);
        image.raycastTarget = false;
        return image;
    }

    public static Image Fill(string name, Node parent, Color color)
    {
        var image = Stretch(name, parent).Node.AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text Text(string name, Node parent, string value, int fontSize, Color color, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(name, parent, position, size).Node.AddComponent<Text>();
        text.text = value;
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = alignment;
        text.bold = true;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A text with a soft darker copy a few units below it, which follows its words.</summary>
    public static Text ShadowedText(string name, Node parent, string value, int fontSize, Color color, Color shadow, Vector2 position, Vector2 size)
    {
        var under = Text(name + "Shadow", parent, value, fontSize, shadow, position + new Vector2(0f, -5f), size);
        var text = Text(name, parent, value, fontSize, color, position, size);
        under.Node.AddComponent<TextShadow>().source = text;
        return text;
    }

    /// <summary>A picture button: the whole picture is the touch target, and a press bounces it.</summary>
    public static Button Button(string name, Node parent, string art, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var image = Image(name, parent, art, position, size, anchor);
        image.raycastTarget = true;
        var button = image.Node.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    /// <summary>A pill-shaped button with a word on it.</summary>
    public static Button LabelButton(string name, Node parent, string art, string label, Vector2 position, Vector2 size, int fontSize = 56)
    {
        var button = Button(name, parent, art, position, size);
        ShadowedText("Text", button.Node, label, fontSize, Color.white, new Color(0f, 0f, 0f, 0.28f), new Vector2(0f, 4f), size);
        return button;
    }

    public static Color Html(string html) => Color.TryParseHtml(html, out var c) ? c : Color.white;
}
