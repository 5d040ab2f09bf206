using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A text to draw: the box in screen pixels (y up), size in pixels, colour and alignment.</summary>
public sealed record TextRun(string Text, Rect Box, float FontSize, Color Color, TextAlign Align = TextAlign.Center, float LineSpacing = 1f, bool Bold = false, float Rotation = 0f);
