using BeautyDuel.Platform.Core;
using SkiaSharp;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Finds, once, a typeface through the system's font configuration that draws Simplified Chinese;
/// without one, a Latin face, said once in the log.
/// </summary>
internal static class FontProvider
{
    // fontconfig reads a region tag: "zh-CN" picks the Simplified Chinese face of a CJK family.
    private static readonly string[] Chinese = { "zh-CN" };
    private static SKTypeface? regular;
    private static SKTypeface? bold;
    private static bool? none;
    private const string LatinProbe = "0Aa";

    public static SKTypeface Regular => regular ??= Find(SKFontStyle.Normal, log: true);

    public static SKTypeface Bold
    {
        get
        {
            // The regular face is looked up first: its search is the one that reports what was found.
            _ = Regular;
            return bold ??= Find(SKFontStyle.Bold, log: false);
        }
    }

    /// <summary>Whether the chosen face really holds the Chinese glyphs (false: Latin fallback).</summary>
    public static bool HasChinese => Draws(Regular, "美决");

    /// <summary>True when no face draws even digits: text then comes from the window library's built-in font.</summary>
    public static bool None => none ??= !Draws(Regular, LatinProbe);

    private static bool Draws(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        return text.All(c => font.ContainsGlyph(c));
    }

    private static SKTypeface Find(SKFontStyle style, bool log)
    {
        var manager = SKFontManager.Default;
        var face = manager.MatchCharacter(null, style, Chinese, '美');
        if (face != null && Draws(face, "美丽对决"))
        {
            if (log) Log.Info($"Text font: {face.FamilyName}");
            return face;
        }
        face = manager.MatchFamily(null, style) ?? SKTypeface.Default;
        if (!log) return face;
        if (Draws(face, LatinProbe))
            Log.Warning($"No font with Chinese glyphs was found (the package fonts-noto-cjk gives one); using {face.FamilyName}");
        else
            Log.Warning("No font was found at all: Latin letters and digits are drawn with the window library's built-in font, Chinese is left out (the package fonts-noto-cjk gives it)");
        return face;
    }
}
