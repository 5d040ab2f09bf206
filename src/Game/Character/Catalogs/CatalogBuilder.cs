/*
 * Registers item sets, default outfits, palettes and eye outlines under the paths that
 * CatalogPaths gives. Each Add method checks what it can at once and stores a factory; art
 * loading, colour parsing and key lookup wait until the asset is first loaded, so their warnings
 * appear then and not at registration. BuildSprite and BuildTemplate turn one ItemEntry into an
 * item, fetching art through LoadArt. Problems go to the engine's log through Warn and do not stop
 * the remaining content.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character.Catalogs;

/// <summary>
/// Turns content definitions into catalog assets registered by path in an engine's resources.
/// Assets are built on first load, resolving art by resource path; missing art or a bad key is
/// logged and leaves an element without a wearable, so button positions still line up.
/// </summary>
public sealed class CatalogBuilder
{
    private readonly Engine engine;

    public CatalogBuilder(Engine engine) => this.engine = engine;

    private ResourceRegistry Resources => engine.Resources;

    public void AddSpriteSet(string name, params ItemEntry[] items)
    {
        if (!CheckSetName(name)) return;
        // The entry's position becomes its index and so its key: the third entry of "Bags" is
        // "Bags_2". Inserting or reordering entries changes the keys that default outfits refer
        // to.
        Resources.Register(CatalogPaths.Set(name), () => new DressUpItemSpriteSet(name, items.Select((e, i) => BuildSprite(name, i, e))));
    }

    public void AddTemplateSet(string name, params ItemEntry[] items)
    {
        if (!CheckSetName(name)) return;
        Resources.Register(CatalogPaths.Set(name), () => new DressUpItemTemplateSet(name, items.Select((e, i) => BuildTemplate(name, i, e))));
    }

    public void AddDefaultOutfit(OutfitDefinition outfit)
    {
        // Returns before registering, so a bad definition leaves no asset at its path and the
        // other outfits are unaffected.
        if (outfit.Slot < 0 || outfit.Girl < 0)
        {
            Warn($"Default outfit for slot {outfit.Slot}, girl {outfit.Girl} skipped: negative slot or girl");
            return;
        }
        string path = CatalogPaths.DefaultOutfit(outfit.Slot, outfit.Girl);
        // Item keys are resolved when the outfit is first loaded. The sets it names may be
        // registered after this call, but must be there before that load.
        Resources.Register(path, () => new DefaultOutfitResolver(Resources, path, Warn).Build(outfit));
    }

    /// <summary>Colours as html text ("#FF88AA"); an unreadable one becomes white so later entries keep their positions.</summary>
    public void AddPalette(string name, params string[] htmlColors)
    {
        Resources.Register(CatalogPaths.Palette(name), () => new ColorPalette(name, htmlColors.Select(text =>
        {
            if (Color.TryParseHtml(text, out var c)) return c;
            Warn($"Palette {name}: \"{text}\" is not a colour, white used");
            return Color.white;
        })));
    }

    public void AddEyeOutlines(string name, string[] openSprites, string[] closedSprites, string[] eyeLinerTextures)
    {
        // OfType drops the nulls left by missing art, so these arrays hold only what was found and
        // can be shorter than the path lists. With the second of three paths missing, the third
        // picture sits at index 1.
        Resources.Register(CatalogPaths.EyeOutlines(name), () => new EyeOutlines(
            name,
            openSprites.Select(p => LoadArt<Sprite>(p, "EyeOutlines " + name)).OfType<Sprite>().ToArray(),
            closedSprites.Select(p => LoadArt<Sprite>(p, "EyeOutlines " + name)).OfType<Sprite>().ToArray(),
            eyeLinerTextures.Select(p => LoadArt<Texture2D>(p, "EyeOutlines " + name)).OfType<Texture2D>().ToArray()));
    }

    /// <summary>
    /// The "_" separates set name from index in an item key such as "Dresses_4", so a name
    /// containing one would make its keys ambiguous.
    /// </summary>
    private bool CheckSetName(string name)
    {
        if (ItemKeys.IsValidSetName(name)) return true;
        Warn($"Catalog \"{name}\" skipped: a Set name must be non-empty and hold no \"_\"");
        return false;
    }

    private DressUpItemSprite BuildSprite(string set, int index, ItemEntry e)
    {
        string owner = ItemKeys.ItemKey(set, index);
        // An empty path means an element meant to have no wearable and gives no warning; a path
        // that finds nothing is logged by LoadArt and also ends as null.
        var sprite = string.IsNullOrEmpty(e.Art) ? null : LoadArt<Sprite>(e.Art, owner);
        // The thumbnail falls back to the item's own sprite only when no thumbnail path is given.
        // A given path that fails to load leaves it null.
        var item = new DressUpItemSprite
        {
            styles = e.Styles.ToList(),
            item = sprite,
            thumbnail = e.Thumbnail != null ? LoadArt<Sprite>(e.Thumbnail, owner) : sprite,
            categoryTier = e.Tier,
            valueMultiplier = e.Multiplier,
        };
        // Points are derived from tier and multiplier, so content changes those two and does not
        // write points itself.
        item.stylePoints = StylePointRule.Compute(e.Tier, e.Multiplier);
        return item;
    }

    private DressUpItemTemplate BuildTemplate(string set, int index, ItemEntry e)
    {
        string owner = ItemKeys.ItemKey(set, index);
        // The wearable here is a Node and cannot serve as a list picture, so without a thumbnail
        // path the thumbnail stays null.
        var item = new DressUpItemTemplate
        {
            styles = e.Styles.ToList(),
            item = string.IsNullOrEmpty(e.Art) ? null : LoadArt<Node>(e.Art, owner),
            thumbnail = e.Thumbnail != null ? LoadArt<Sprite>(e.Thumbnail, owner) : null,
            categoryTier = e.Tier,
            valueMultiplier = e.Multiplier,
        };
        item.stylePoints = StylePointRule.Compute(e.Tier, e.Multiplier);
        return item;
    }

    /// <summary>
    /// The owner is used only in the warning, to name the item key or outline set whose path found
    /// nothing. Callers must expect null.
    /// </summary>
    private T? LoadArt<T>(string path, string owner) where T : class
    {
        var art = Resources.Load<T>(path);
        if (art == null) Warn($"{owner}: no {typeof(T).Name} at {path}");
        return art;
    }

    private void Warn(string text) => engine.Logger.Write(LogLevel.Warning, text);
}
