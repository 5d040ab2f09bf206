/*
 * Builds the art of the starter items in code and registers it under resource paths. Register
 * walks the two tables of StarterWardrobe and the eye outline count, storing a factory for each
 * path; Badge or Template runs only when such a factory is invoked. StarterWardrobe and
 * StarterEyeOutlines name the same paths, so the folder constants, the path methods and the Open,
 * Closed and Liner segments must stay in step on both sides.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Content.Catalogs;

/// <summary>
/// Simple generated art for the starter wardrobe: a shaded badge per sprite item and thumbnail,
/// and a template per clothing item named after its rig variant. Everything is made on first load.
/// </summary>
public static class StarterArt
{
    public const string SpriteFolder = "Wardrobe/Sprites";
    public const string TemplateFolder = "Wardrobe/Templates";
    public const string ThumbnailFolder = "Wardrobe/Thumbnails";
    public const string EyeFolder = "Wardrobe/Eyes";

    private const int BadgeSize = 64;

    public static string SpritePath(string set, int index) => $"{SpriteFolder}/{set}/{index}";

    public static string TemplatePath(string set, int index) => $"{TemplateFolder}/{set}/{index}";

    public static string ThumbnailPath(string set, int index) => $"{ThumbnailFolder}/{set}/{index}";

    public static void Register(ResourceRegistry resources)
    {
        foreach (var (set, items) in StarterWardrobe.SpriteSets)
            for (int i = 0; i < items.Length; i++)
            {
                // Name and colour are worked out in each pass because the factory runs later: a
                // for loop has one i for all its passes, so a lambda reading i itself would see
                // the final value.
                var color = Color.Html(items[i].Color);
                string name = ItemKeys.ItemKey(set, i);
                resources.Register(SpritePath(set, i), () => Badge(name, color));
            }
        foreach (var (set, items) in StarterWardrobe.TemplateSets)
            for (int i = 0; i < items.Length; i++)
            {
                var color = Color.Html(items[i].Color);
                string name = ItemKeys.ItemKey(set, i), variant = items[i].Variant;
                resources.Register(TemplatePath(set, i), () => Template(variant));
                resources.Register(ThumbnailPath(set, i), () => Badge(name, color));
            }
        for (int i = 0; i < StarterEyeOutlines.Count; i++)
        {
            int k = i;
            resources.Register($"{EyeFolder}/Open/{k}", () => Badge("EyeOpen" + k, new Color(0.2f, 0.1f, 0.15f, 1f)));
            resources.Register($"{EyeFolder}/Closed/{k}", () => Badge("EyeClosed" + k, new Color(0.3f, 0.15f, 0.2f, 1f)));
            // This factory yields the badge's texture, where the Open and Closed ones yield its
            // sprite.
            resources.Register($"{EyeFolder}/Liner/{k}", () => Badge("EyeLiner" + k, Color.black).Texture);
        }
    }

    /// <summary>A rig-shaped template: one child per sprite mesh of the holder it is shown in.</summary>
    private static Node Template(string variant)
    {
        // The template holds two bare child nodes and no mesh, so the variant name is all that
        // tells one from another.
        var root = Node.CreateTemplate(variant);
        new Node(variant + "_Front", root);
        new Node(variant + "_Back", root);
        return root;
    }

    /// <summary>A round badge: lit from the upper left, darker rim, soft transparent edge.</summary>
    private static Sprite Badge(string name, Color fill)
    {
        var tex = new Texture2D(BadgeSize, BadgeSize, name);
        var rim = new Color(fill.r * 0.55f, fill.g * 0.55f, fill.b * 0.55f, 1f);
        // 31 of the 32 pixels from centre to edge, which leaves one pixel for the fade.
        float r = BadgeSize / 2f - 1f;
        for (int y = 0; y < BadgeSize; y++)
            for (int x = 0; x < BadgeSize; x++)
            {
                float dx = x + 0.5f - BadgeSize / 2f, dy = y + 0.5f - BadgeSize / 2f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > r + 1f) continue;
                // The highlight sits a third of the radius left of and above the centre, with y
                // growing upwards, and would reach 0 at a distance of 2r. At the badge's centre
                // that distance is about 0.47r, so light is about 0.76 and the fill goes about 34%
                // towards white.
                float light = Math.Clamp(1f - MathF.Sqrt((dx + r / 3) * (dx + r / 3) + (dy - r / 3) * (dy - r / 3)) / (2f * r), 0f, 1f);
                var c = d > r - 3f ? rim : Color.Lerp(fill, Color.white, light * 0.45f);
                // Alpha is 1 up to d = 31, 0.5 at 31.5 and 0 at 32.
                tex.SetPixel(x, y, c.WithAlpha(Math.Clamp(r + 1f - d, 0f, 1f)));
            }
        tex.Apply();
        return Sprite.Create(tex, 100f, name);
    }
}
