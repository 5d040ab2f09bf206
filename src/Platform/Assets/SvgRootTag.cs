namespace BeautyDuel.Platform.Assets;

/// <summary>
/// Reads the attributes of a document's root tag by hand, for the plain documents the game's art
/// is (an optional XML declaration, comments, then the root), so that a start with its art cached
/// never loads the XML library. Anything else (a DOCTYPE, an entity in a value, a doubled or
/// malformed attribute) is left to the full reader: <see cref="TryRead"/> says false.
/// </summary>
internal static class SvgRootTag
{
    /// <summary>
    /// The root element's local name and its width, height and viewBox attributes (null when
    /// absent, white space as XML normalises it); false when the text needs the full reader.
    /// </summary>
    public static bool TryRead(string text, out string localName, out string? width, out string? height, out string? viewBox)
    {
        localName = "";
        width = height = viewBox = null;
        int i = 0;
        while (true)
        {
            i = SkipSpace(text, i);
            if (i >= text.Length || text[i] != '<') return false;
            if (Starts(text, i, "<?"))
            {
                int end = text.IndexOf("?>", i + 2, StringComparison.Ordinal);
                if (end < 0) return false;
                i = end + 2;
            }
            else if (Starts(text, i, "<!--"))
            {
                int end = text.IndexOf("-->", i + 4, StringComparison.Ordinal);
                if (end < 0) return false;
                i = end + 3;
            }
            else break;
        }
        int nameStart = ++i;
        while (i < text.Length && IsNameChar(text[i])) i++;
        if (i == nameStart || i >= text.Length) return false;
        string name = text[nameStart..i];
        int colon = name.IndexOf(':');
        localName = colon >= 0 ? name[(colon + 1)..] : name;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (true)
        {
            int before = i;
            i = SkipSpace(text, i);
            if (i >= text.Length) return false;
            if (text[i] == '>' || Starts(text, i, "/>")) return true;
            if (i == before) return false;
            int attrStart = i;
            while (i < text.Length && IsNameChar(text[i])) i++;
            if (i == attrStart) return false;
            string attr = text[attrStart..i];
            i = SkipSpace(text, i);
            if (i >= text.Length || text[i] != '=') return false;
            i = SkipSpace(text, i + 1);
            if (i >= text.Length || (text[i] != '"' && text[i] != '\'')) return false;
            char quote = text[i];
            int close = text.IndexOf(quote, i + 1);
            if (close < 0) return false;
            string value = text[(i + 1)..close];
            if (value.Contains('&') || value.Contains('<') || !seen.Add(attr)) return false;
            value = value.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
            if (attr == "width") width = value;
            else if (attr == "height") height = value;
            else if (attr == "viewBox") viewBox = value;
            i = close + 1;
        }
    }

    private static bool Starts(string text, int at, string what) => string.CompareOrdinal(text, at, what, 0, what.Length) == 0;

    private static int SkipSpace(string text, int i)
    {
        while (i < text.Length && text[i] is ' ' or '\t' or '\n' or '\r') i++;
        return i;
    }

    private static bool IsNameChar(char c) => char.IsLetterOrDigit(c) || c is '_' or ':' or '-' or '.';
}
