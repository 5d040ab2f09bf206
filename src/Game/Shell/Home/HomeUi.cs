using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>UI pieces of the home screen drawn from its own art.</summary>
internal static class HomeUi
{
    /// <summary>
    /// An invisible button over <paramref name="size"/> whose pivot (where its press bounce
    /// centres, and where its children are anchored) sits at <paramref name="pivot"/>.
    /// </summary>
    public static Button HitArea(string name, Node parent, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var node = new Node(name, parent);
        var rt = node.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        var image = node.AddComponent<Image>();
        image.color = Color.clear;
        image.raycastTarget = true;
        var button = node.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    /// <summary>A bold text and its soft shadow below it; both are returned, as both show the words.</summary>
    public static Text[] ShadowedText(string name, Node parent, int fontSize, Color color, Color shadow, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var under = Text(name + "Shadow", parent, fontSize, shadow, position + new Vector2(0f, -6f), size, anchor);
        var text = Text(name, parent, fontSize, color, position, size, anchor);
        return new[] { text, under };
    }

    public static Text Text(string name, Node parent, int fontSize, Color color, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var text = UiFactory.Rect(name, parent, position, size, anchor).Node.AddComponent<Text>();
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.bold = true;
        text.raycastTarget = false;
        return text;
    }
}
