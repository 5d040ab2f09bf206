/*
 * Checks how MainCharacterDefaultDressUpData dresses the current player's slot from a stored
 * outfit. The call builds the path HomeScreenCharacterData/slot/girl from currentPlayerIndex and
 * selectedCharacterIndex, loads that asset and copies its entries into the slot's own record. Two
 * tests register hand-made assets and one leaves the asset missing, while the last runs the
 * starter outfits against the catalogs. Slot records are fetched after CreateStore, because
 * start-up replaces them.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Core;

public class DefaultOutfitTests
{
    /// <summary>
    /// A tiny texture is enough, since the tests compare the entries as objects and do not look at
    /// pixels.
    /// </summary>
    private static Sprite SomeSprite(string name) => Sprite.Create(new Texture2D(4, 4, name));

    private static DressUpItemSprite WornSprite(string name) => new() { item = SomeSprite(name) };

    private static DressUpItemTemplate WornTemplate(string name) => new() { item = Node.CreateTemplate(name) };

    [Fact]
    public void The_current_slot_takes_worn_entries_and_clears_the_rest()
    {
        using var h = new StoreHarness();
        h.CreateStore();
        var dress = WornTemplate("Dress2Style1");
        var earrings = WornSprite("Earrings");
        // The bag is an entry without an item, which counts as not worn: the slot must end up with
        // null, not with this empty entry.
        var asset = new CharacterDressUpData { dressTemplate = dress, earringsSprite = earrings, bagSprite = new DressUpItemSprite() };
        // The path is slot first, then girl, so 1/2 is slot 1 wearing the outfit of girl 2.
        h.Engine.Resources.Register("HomeScreenCharacterData/1/2", asset);
        GlobalVariables.currentPlayerIndex = 1;
        GlobalVariables.selectedCharacterIndex[1] = 2;
        // This reference is held across the call, so the checks below pass only if the existing
        // record is filled in place.
        var slot1 = GlobalVariables.mainCharacterDressUpData[1];
        // Old clothes make the clearing visible: the bag is overruled by an empty entry, the
        // jacket by a field that is null in the asset.
        slot1.bagSprite = WornSprite("OldBag");
        slot1.jacketTemplate = WornTemplate("ZJacket1Style1");
        var slot0Bag = WornSprite("Slot0Bag");
        GlobalVariables.mainCharacterDressUpData[0].bagSprite = slot0Bag;
        // Taken just before the call, so that unload requests made during setup do not count; the
        // call must add exactly one.
        int unloads = h.Engine.Resources.UnloadRequests;

        GlobalVariables.MainCharacterDefaultDressUpData();

        Assert.Same(dress, slot1.dressTemplate);
        Assert.Same(earrings, slot1.earringsSprite);
        Assert.Null(slot1.bagSprite);
        Assert.Null(slot1.jacketTemplate);
        Assert.Same(slot0Bag, GlobalVariables.mainCharacterDressUpData[0].bagSprite);
        Assert.True(h.Runner.LogContains("HomeScreenCharacterData/1/2"));
        Assert.Equal(unloads + 1, h.Engine.Resources.UnloadRequests);
    }

    [Fact]
    public void All_fifteen_fields_are_copied_by_reference_in_their_own_places()
    {
        using var h = new StoreHarness();
        h.CreateStore();
        // Every field gets its own object, so two fields swapped in the copy would break the
        // comparison of Entries.
        var asset = new CharacterDressUpData
        {
            earringsSprite = WornSprite("e"), neclessSprite = WornSprite("n"), sunglassesSprite = WornSprite("s"),
            tiaraSprite = WornSprite("t"), hairTemplate = WornTemplate("Hair2"), blouseTemplate = WornTemplate("Blouse1"),
            jacketTemplate = WornTemplate("ZJacket1"), dressTemplate = WornTemplate("Dress1"), pantsTemplate = WornTemplate("Pants1"),
            shoesTemplate = WornTemplate("Boots1"), shirtTemplate = WornTemplate("Shirt1"), skirtTemplate = WornTemplate("Skirt"),
            shortsTemplate = WornTemplate("Shorts1"), socksTemplate = WornTemplate("SocksLong1"), bagSprite = WornSprite("b"),
        };
        h.Engine.Resources.Register("HomeScreenCharacterData/0/0", asset);

        GlobalVariables.MainCharacterDefaultDressUpData();

        var slot0 = GlobalVariables.mainCharacterDressUpData[0];
        // Entries are shared but the record is not, so changing a field of the slot leaves the
        // loaded asset as it was.
        Assert.NotSame(asset, slot0);
        Assert.Equal(asset.Entries, slot0.Entries);
        // Without this count, a field forgotten in the setup would be null on both sides and still
        // compare equal.
        Assert.Equal(CharacterDressUpData.FieldCount, slot0.Entries.Count(e => e != null));
    }

    [Fact]
    public void A_missing_asset_is_logged_and_the_slot_keeps_its_outfit()
    {
        using var h = new StoreHarness();
        h.CreateStore();
        GlobalVariables.selectedCharacterIndex[0] = 2;
        var bag = WornSprite("Bag");
        GlobalVariables.mainCharacterDressUpData[0].bagSprite = bag;
        int unloads = h.Engine.Resources.UnloadRequests;

        GlobalVariables.MainCharacterDefaultDressUpData();

        Assert.True(h.Runner.LogContains("Nema resursa: "));
        // Stricter than the check above: the same log line must also name the path that failed.
        Assert.Contains(h.Runner.LogLines, l => l.StartsWith("Nema resursa: ", StringComparison.Ordinal) && l.Contains("HomeScreenCharacterData/0/2"));
        Assert.Same(bag, GlobalVariables.mainCharacterDressUpData[0].bagSprite);
        // The unload is requested even when nothing was loaded.
        Assert.Equal(unloads + 1, h.Engine.Resources.UnloadRequests);
    }

    [Theory]
    [MemberData(nameof(DefaultOutfitCases.EverySlotAndGirl), MemberType = typeof(DefaultOutfitCases))]
    public void Every_starter_outfit_points_into_the_catalogs_without_a_warning(int slot, int girl)
    {
        using var h = new StoreHarness(catalogs: true);
        h.CreateStore();
        GlobalVariables.currentPlayerIndex = slot;
        GlobalVariables.selectedCharacterIndex[slot] = girl;

        GlobalVariables.MainCharacterDefaultDressUpData();

        var worn = GlobalVariables.mainCharacterDressUpData[slot];
        // Problems with an outfit show up in the log, so a clean run is one without either text.
        Assert.DoesNotContain(h.Runner.LogLines, l => l.Contains("Nema resursa") || l.Contains("Default outfit"));
        Assert.NotNull(worn.hairTemplate);
        Assert.NotNull(worn.shoesTemplate);
        var hair = h.Engine.Resources.Load<DressUpItemTemplateSet>(CatalogPaths.Set(CatalogNames.Hair))!;
        // The worn hair must be an element of the hair catalog itself, not a lookalike built for
        // the outfit.
        Assert.Contains(worn.hairTemplate, hair.elements);
        // Fields that are not worn are null and skipped; an entry that is present must hold
        // something to wear.
        Assert.All(worn.Entries.Where(e => e != null), e => Assert.True(e!.HasWearable));
    }
}
