/*
 * Checks that the catalogs registered with the engine's resources can be loaded by name and that
 * bad input is logged instead of thrown. Tests of the full catalog go through Registered, which
 * resets the game, starts a headless runner and registers everything. Tests of bad input mostly
 * start a bare runner and feed a CatalogBuilder a few entries of their own. In both cases the
 * results are read back through the static Resources.Load, so a runner has to be started before
 * the load.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Content;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Game.Tests.Character;

public class CatalogTests
{
    /// <summary>
    /// One theory case per registered name, so a failing catalog is reported by its own name.
    /// </summary>
    public static TheoryData<string> SpriteSetNames => new(CatalogNames.SpriteSets);

    public static TheoryData<string> TemplateSetNames => new(CatalogNames.TemplateSets);

    [Theory]
    [MemberData(nameof(SpriteSetNames))]
    public void Every_sprite_catalog_loads_by_name_with_worn_items_and_stored_points(string name)
    {
        using var runner = Registered();

        var set = Resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(name));

        Assert.NotNull(set);
        Assert.Equal(name, set!.Name);
        Assert.NotEmpty(set.elements);
        Assert.All(set.elements, e =>
        {
            Assert.NotNull(e.item);
            Assert.NotEmpty(e.styles);
            // Style points are stored on the element, so they must equal the product of the two
            // enum values; changing either enum's numbers without the stored points fails here.
            Assert.Equal((int)e.categoryTier * (int)e.valueMultiplier, e.stylePoints);
        });
        // Loading the same path twice must give the same instance, which lets other code compare
        // elements by reference.
        Assert.Same(set, Resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(name)));
        // Problems with an element are logged under its item key, as in "Rings_1: no Sprite at
        // Art/Lost", so no line with the set name and an underscore means that no element's art
        // was missing.
        Assert.DoesNotContain(runner.LogLines, l => l.Contains(name + "_"));
    }

    [Theory]
    [MemberData(nameof(TemplateSetNames))]
    public void Every_template_catalog_holds_templates_outside_every_scene(string name)
    {
        using var runner = Registered();

        var set = Resources.Load<DressUpItemTemplateSet>(CatalogPaths.Set(name));

        Assert.NotNull(set);
        Assert.Equal(name, set!.Name);
        Assert.NotEmpty(set.elements);
        Assert.All(set.elements, e =>
        {
            Assert.NotNull(e.item);
            Assert.False(e.item!.IsInWorld);
            Assert.NotNull(e.thumbnail);
        });
        // Inactive objects are included, so a template that was merely hidden in a scene would
        // still be found.
        Assert.Null(runner.Engine.Scenes.FindObjectOfType<Component>(includeInactive: true));
    }

    [Fact]
    public void Palettes_and_eye_outlines_load_by_name()
    {
        using var runner = Registered();

        // A palette that fails to load makes the comparison null >= 6, which is false, so a
        // missing palette and a short one both fail with the palette's name as the message.
        foreach (var name in CatalogNames.Palettes)
            Assert.True(Resources.Load<ColorPalette>(CatalogPaths.Palette(name))?.colors.Count >= 6, name);
        var eyes = Resources.Load<EyeOutlines>(CatalogPaths.EyeOutlines(CatalogNames.DefaultEyeOutlines));
        Assert.NotNull(eyes);
        Assert.NotEmpty(eyes!.eyeOutlinesOpen);
        // Open and closed outlines are paired by index, so the arrays must be equally long.
        Assert.Equal(eyes.eyeOutlinesOpen.Length, eyes.eyeOutlinesClosed.Length);
        Assert.NotEmpty(eyes.eyeLiner);
    }

    [Fact]
    public void Missing_art_leaves_the_element_in_place_without_a_wearable_and_is_logged()
    {
        using var runner = GameRunner.Start();
        // Only Art/Ok is registered, which makes Art/Lost the one path that cannot resolve.
        runner.Engine.Resources.Register("Art/Ok", Sprite.Create(new Texture2D(2, 2)));
        var catalog = new CatalogBuilder(runner.Engine);
        catalog.AddSpriteSet("Rings",
            new ItemEntry("Art/Ok", ECategoryTier.Low, EValueMultiplier.Free),
            new ItemEntry("Art/Lost", ECategoryTier.Mid, EValueMultiplier.Video),
            new ItemEntry("Art/Ok", ECategoryTier.High, EValueMultiplier.Exp));

        var set = Resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set("Rings"))!;

        Assert.Equal(3, set.elements.Count);
        // The failed entry stays at index 1 instead of being dropped; otherwise the third ring
        // would move from Rings_2 to Rings_1 and saved keys would point at the wrong item.
        Assert.Null(set.elements[1].item);
        // The points come from the tier and multiplier, not from the art, so they are set even
        // though the item is null.
        Assert.Equal(50, set.elements[1].stylePoints);
        Assert.NotNull(set.elements[2].item);
        Assert.True(runner.LogContains("Rings_1: no Sprite at Art/Lost"));
    }

    [Fact]
    public void A_set_name_with_an_underscore_is_logged_and_not_registered()
    {
        using var runner = GameRunner.Start();

        new CatalogBuilder(runner.Engine).AddTemplateSet("Long_Dresses");

        // An underscore separates set name from index in an item key, so "Long_Dresses_0" would be
        // read as category "Long"; the builder therefore refuses the name without throwing.
        Assert.False(runner.Engine.Resources.Contains(CatalogPaths.Set("Long_Dresses")));
        Assert.True(runner.LogContains("Long_Dresses"));
    }

    [Fact]
    public void An_unreadable_palette_colour_keeps_its_place_as_white()
    {
        using var runner = GameRunner.Start();
        new CatalogBuilder(runner.Engine).AddPalette("Test", "#FF0000", "pink-ish", "#0000FF");

        var palette = Resources.Load<ColorPalette>(CatalogPaths.Palette("Test"))!;

        // White takes the middle slot, so blue keeps index 2 and colour indices stay stable.
        Assert.Equal(new[] { Color.red, Color.white, Color.blue }, palette.colors);
        Assert.True(runner.LogContains("\"pink-ish\" is not a colour"));
    }

    /// <summary>
    /// The four cases fail at different steps: index too large, unknown set, no index at all, and a
    /// set that exists but holds sprites where a dress needs a template.
    /// </summary>
    [Theory]
    [InlineData("Dresses_999", "past the end")]
    [InlineData("Nope_1", "no DressUpItemTemplate catalog named Nope")]
    [InlineData("Dresses", "is not an item key")]
    [InlineData("Bags_0", "no DressUpItemTemplate catalog named Bags")]
    public void A_default_outfit_key_that_does_not_resolve_is_worn_empty_and_logged(string key, string logged)
    {
        using var runner = Registered();
        // The bag key is valid on purpose, to show that one bad key does not spoil the rest of the
        // outfit.
        new CatalogBuilder(runner.Engine).AddDefaultOutfit(new OutfitDefinition(1, 5) { Dress = key, Bag = "Bags_1" });

        var outfit = Resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(1, 5))!;

        Assert.NotNull(outfit.dressTemplate);
        // The field holds an element without a wearable, not null, so readers of the outfit need
        // no null check for it.
        Assert.False(outfit.dressTemplate!.HasWearable);
        Assert.Same(Resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(CatalogNames.Bags))!.elements[1], outfit.bagSprite);
        Assert.Contains(runner.LogLines, l => l.StartsWith("Default outfit HomeScreenCharacterData/1/5", StringComparison.Ordinal) && l.Contains(logged));
    }

    [Fact]
    public void A_default_outfit_asset_holds_an_item_in_every_field_empty_ones_without_wearable()
    {
        using var runner = Registered();

        var outfit = Resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(0, 0))!;

        // Empty fields must still hold an element; the next two checks make sure the outfit has
        // both worn and empty ones, so neither kind goes untested.
        Assert.All(outfit.Entries, e => Assert.NotNull(e));
        Assert.Contains(outfit.Entries, e => e!.HasWearable);
        Assert.Contains(outfit.Entries, e => !e!.HasWearable);
    }

    /// <summary>
    /// Registration needs a running engine, so it comes after the start; the caller owns the
    /// returned runner and must dispose it.
    /// </summary>
    private static HeadlessRunner Registered()
    {
        GameReset.Run();
        var runner = GameRunner.Start();
        CatalogRegistration.Register(runner.Engine);
        return runner;
    }
}
