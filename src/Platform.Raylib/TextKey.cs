using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Raylib;

/// <summary>What makes two text pictures the same: the colour is not part of it (glyphs are white, tinted when drawn).</summary>
internal readonly record struct TextKey(string Text, int SizeTenths, bool Bold, int BoxWidth, TextAlign Align, int SpacingPercent)
{
    public static TextKey Of(TextRun run) => new(
        run.Text,
        (int)MathF.Round(run.FontSize * 10f),
        run.Bold,
        (int)MathF.Ceiling(Math.Max(0f, run.Box.width)),
        run.Align,
        (int)MathF.Round(run.LineSpacing * 100f));
}
