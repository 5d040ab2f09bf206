using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// A text block in its rectangle. It draws as one <see cref="TextRun"/> in screen pixels (size
/// scaled by the canvas and the node); the backend shapes and rasterises it (Simplified Chinese and
/// Latin). For upper and lower alignment the run's box is the band of the rectangle the lines
/// occupy, so a backend that centres text in its box still puts it at the right edge.
/// </summary>
public sealed class Text : Graphic
{
    private TextRun? lastRun;

    public Text()
    {
        color = new Color(0.196f, 0.196f, 0.196f, 1f);
    }

    public string text = "";

    /// <summary>Size in canvas units.</summary>
    public int fontSize = 14;

    /// <summary>Line height as a multiple of the font's normal line height.</summary>
    public float lineSpacing = 1f;

    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool bold;

    /// <summary>The run this text drew last frame (null when it drew nothing).</summary>
    public TextRun? LastRun => lastRun;

    protected internal override void Emit(DrawList list)
    {
        var tint = drawColor;
        if (string.IsNullOrEmpty(text) || tint.a <= 0f || fontSize <= 0) return;
        var r = rectTransform.rect;
        var m = Node.WorldMatrix;
        float scaleX = new Vector2(m.M11, m.M12).Length();
        float scaleY = new Vector2(m.M21, m.M22).Length();
        float rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        float size = fontSize * scaleY;
        var band = Band(r);
        var centre = ToScreen(m, band.center.X, band.center.Y);
        float w = band.width * scaleX, h = band.height * scaleY;
        var box = new Rect(centre.X - w / 2f, centre.Y - h / 2f, w, h);
        var align = ((int)alignment % 3) switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right };
        if (lastRun == null || lastRun.Text != text || lastRun.Box != box || lastRun.FontSize != size || lastRun.Color != tint
            || lastRun.Align != align || lastRun.LineSpacing != lineSpacing || lastRun.Bold != bold || MathF.Abs(lastRun.Rotation - rotation) > 1e-4f)
            lastRun = new TextRun(text, box, size, tint, align, lineSpacing, bold, MathF.Abs(rotation) < 1e-4f ? 0f : rotation);
        list.AddText(lastRun, Node);
    }

    private Rect Band(Rect r)
    {
        int row = (int)alignment / 3;
        if (row == 1) return r;
        int lines = 1;
        foreach (char ch in text) if (ch == '\n') lines++;
        // About 1.2 em per line, the usual line height of the fonts the backend picks.
        float h = MathF.Min(r.height, lines * fontSize * 1.2f * MathF.Max(0.1f, lineSpacing));
        return row == 0 ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
    }
}
