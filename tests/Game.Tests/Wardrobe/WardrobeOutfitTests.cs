/*
 * Checks the default outfits found through the catalogs, first as data and then as worn by a
 * spawned girl. The theory loads the outfit for a slot and girl, tests its entries for
 * completeness and style, then dresses the rig from it and compares the visible holders with the
 * data. The fact spawns no girl and compares the two slots' outfits for the same girl index.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Tests.Core;

namespace BeautyDuel.Game.Tests.Wardrobe;

public class WardrobeOutfitTests
{
    [Theory]
    [MemberData(nameof(DefaultOutfitCases.EverySlotAndGirl), MemberType = typeof(DefaultOutfitCases))]
    public void Each_default_outfit_loads_all_fifteen_fields_with_a_complete_look_in_its_slots_style(int slot, int girl)
    {
        using var f = new WardrobeFixture(girl: girl);
        var outfit = f.Resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(slot, girl))!;

        Assert.Equal(CharacterDressUpData.FieldCount, outfit.Entries.Count);
        // Nulls are ruled out first because the filters below dereference the entries. An empty
        // field is therefore a non-null entry whose HasWearable is false.
        Assert.All(outfit.Entries, e => Assert.NotNull(e));
        var worn = outfit.Entries.Where(e => e!.HasWearable).ToList();
        var style = slot == 0 ? EItemStyles.Classy : EItemStyles.Punk;
        Assert.All(worn, e => Assert.True(e!.HasStyle(style)));
        Assert.True(outfit.hairTemplate!.HasWearable && outfit.shoesTemplate!.HasWearable);
        // Dressed from head to toe: a dress, or a top with a bottom.
        bool dress = outfit.dressTemplate!.HasWearable;
        bool top = outfit.shirtTemplate!.HasWearable || outfit.blouseTemplate!.HasWearable;
        bool bottom = outfit.pantsTemplate!.HasWearable || outfit.skirtTemplate!.HasWearable || outfit.shortsTemplate!.HasWearable;
        // A dress worn with a skirt fails, and so does a shirt without a bottom; jackets and socks
        // play no part in the rule.
        Assert.True(dress ? !top && !bottom : top && bottom);
        Assert.Empty(f.Problems);

        var record = new CharacterDressUpData();
        record.TakeWornItemsFrom(outfit);
        f.SetUp!.SetUpCharacterFor("DressUp", record, new CharacterMakeUpData());
        Assert.Equal(dress, f.SetUp.dress1InspectorHolder!.ActiveSelf || f.SetUp.dress2InspectorHolder!.ActiveSelf
            || f.SetUp.dress3InspectorHolder!.ActiveSelf || f.SetUp.dress4InspectorHolder!.ActiveSelf);
        Assert.Equal(outfit.earringsSprite!.HasWearable, f.SetUp.LeftEaring!.ActiveSelf);
    }

    [Fact]
    public void Slot_styles_differ_so_the_contest_has_two_looks()
    {
        using var f = new WardrobeFixture();
        for (int girl = 0; girl < 3; girl++)
        {
            var classy = f.Resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(0, girl))!;
            var punk = f.Resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(1, girl))!;
            Assert.NotSame(classy.hairTemplate, punk.hairTemplate);
            // Entries without a wearable are filtered out first, so both outfits may share those;
            // a worn item that turns up in both fails.
            Assert.DoesNotContain(classy.Entries.Where(e => e!.HasWearable), e => punk.Entries.Contains(e));
        }
    }
}
