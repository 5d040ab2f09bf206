using System.Text;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// Breaks a text into lines of a given width before it is drawn, so a scroll view knows how tall
/// the text is. Chinese characters count one em, Latin letters and digits about half; closing
/// punctuation stays on the line before it.
/// </summary>
public static class TextLines
{
    /// <summary>Height of one line in ems, as the renderer lays out the Chinese fonts it picks.</summary>
    public const float LineEm = 1.45f;

    /// <summary>Part of the width filled, a margin against the renderer's own wrapping.</summary>
    public const float Fill = 0.94f;

    private const string NoLineStart = "，。、；：！？）》」』”’…,.;:!?)";

    public static string Wrap(string text, int fontSize, float width)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0 || width <= 0f) return text ?? "";
        float limit = width * Fill / fontSize;
        var s = new StringBuilder(text.Length + 16);
        float used = 0f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                s.Append('\n');
                used = 0f;
                continue;
            }
            float w = Width(c);
            if (used + w > limit && used > 0f && !NoLineStart.Contains(c))
            {
                s.Append('\n');
                used = 0f;
            }
            s.Append(c);
            used += w;
        }
        return s.ToString();
    }

    /// <summary>How tall the lines of <paramref name="text"/> stand, in the text's units.</summary>
    public static float Height(string text, int fontSize, float lineSpacing)
    {
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        return lines * fontSize * LineEm * MathF.Max(0.1f, lineSpacing);
    }

    private static float Width(char c) => c < 0x2E80 ? (c == ' ' ? 0.3f : 0.58f) : 1f;
}
