/*
 * Puts the catalog items on a spawned girl and checks that they land in the right holders of her
 * rig. Clothing sets run through one theory, where Category supplies the setter and the candidate
 * holders for a set name. Hair has its own test because its holder is picked by a type taken from
 * the template's name, and bags and accessories are checked as sprites. One girl is reused for a
 * whole set, so each setter must also undo what the previous item showed.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Tests.Wardrobe;

public class WardrobeRoutingTests
{
    /// <summary>
    /// Hair is left out because Category has no arm for it and would throw.
    /// </summary>
    public static TheoryData<string> ClothingSets => new(CatalogNames.TemplateSets.Where(s => s != CatalogNames.Hair));

    [Theory]
    [MemberData(nameof(ClothingSets))]
    public void Every_clothing_item_goes_into_one_holder_of_its_category_child_by_child(string setName)
    {
        using var f = new WardrobeFixture(girl: 0);
        var set = f.TemplateSet(setName);
        var (wear, holders) = Category(f.SetUp!, setName);
        // Collects the holders hit over the whole set, so that a holder no template reaches is
        // caught after the loop.
        var used = new HashSet<Node>();

        foreach (var element in set.elements)
        {
            var template = element.item!;
            wear(template);

            // Counting the active holders also proves that the previous item's holder was hidden:
            // a dress moving from holder 1 to holder 2 with both still active gives 2 and fails.
            var shown = holders.Where(h => h!.ActiveSelf).ToList();
            Assert.True(shown.Count == 1, $"{template.Name}: {shown.Count} holders shown");
            var holder = shown[0]!;
            used.Add(holder);
            // Equal child counts make the index in the next loop valid on both sides.
            Assert.True(holder.ChildCount == template.ChildCount, $"{template.Name}: {template.ChildCount} meshes for {holder.ChildCount} holder children");
            for (int i = 0; i < holder.ChildCount; i++)
                Assert.Same(template.GetChild(i).GetComponent<SpriteMeshInstance>()!.spriteMesh, holder.GetChild(i).GetComponent<SpriteMeshInstance>()!.spriteMesh);
            // Assert.Same also accepts two nulls, so at least one real mesh is required to keep an
            // empty template from passing.
            Assert.Contains(template.Children, c => c.GetComponent<SpriteMeshInstance>()?.spriteMesh != null);
        }
        // The names cover every variant, so no holder of the rig is left without clothes.
        Assert.All(holders, h => Assert.True(used.Contains(h!), $"{setName}: nothing goes into {h!.Path}"));
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void Every_hair_style_shows_its_hair_type_holder_with_all_six_meshes()
    {
        using var f = new WardrobeFixture(girl: 1);
        var setUp = f.SetUp!;
        var types = new HashSet<string>();

        foreach (var element in f.TemplateSet(CatalogNames.Hair).elements)
        {
            var template = element.item!;
            setUp.SetHair(template);

            string type = CharacterSetUp.HairTypeOf(template.Name);
            types.Add(type);
            // Matching is by substring, so several children may contain the type; the last one in
            // child order is the one expected to be shown.
            var target = setUp.hairHolder!.Children.Last(c => c.Name.Contains(type, StringComparison.Ordinal));
            Assert.True(target.ActiveSelf, template.Name);
            // The meshes sit one level deeper than for clothes, under the holder's first child.
            var meshes = target.GetChild(0);
            Assert.Equal(meshes.ChildCount, template.ChildCount);
            for (int i = 0; i < meshes.ChildCount; i++)
                Assert.Same(template.GetChild(i).GetComponent<SpriteMeshInstance>()!.spriteMesh, meshes.GetChild(i).GetComponent<SpriteMeshInstance>()!.spriteMesh);
        }
        Assert.False(f.Runner.LogContains("There is no child object that contains"));
        // Sorting both sides ignores order. The types met must equal the holder names exactly, so
        // an unused holder fails as well as a type without one.
        Assert.Equal(setUp.hairHolder!.Children.Select(c => c.Name).OrderBy(n => n), types.OrderBy(n => n));
    }

    [Fact]
    public void Every_bag_is_held_in_the_hand_and_every_accessory_has_a_picture_to_wear()
    {
        using var f = new WardrobeFixture(girl: 2);
        foreach (var bag in f.SpriteSet(CatalogNames.Bags).elements)
        {
            f.SetUp!.SetBagOrPamPams(bag.item);
            Assert.True(f.SetUp.bagsInspectorHolder!.ActiveSelf);
            Assert.Same(bag.item, f.SetUp.bagsInspectorHolder.GetComponent<Platform.Rendering.SpriteRenderer>()!.sprite);
        }
        // The property pattern fails on a null item too, and the message then simply lacks a name.
        foreach (var name in new[] { CatalogNames.Earrings, CatalogNames.Neclesses, CatalogNames.Sunglasses, CatalogNames.Tiaras })
            Assert.All(f.SpriteSet(name).elements, e => Assert.True(e.item is { PixelsPerUnit: > 100f }, $"{name}: {e.item?.Name}"));
    }

    /// <summary>
    /// The holder array must list the category's holders in full: the exactly-one check cannot see
    /// an active holder that is missing here. An unknown set name throws.
    /// </summary>
    private static (Action<Node?> Wear, Node?[] Holders) Category(CharacterSetUp s, string set) => set switch
    {
        CatalogNames.Blouses => (s.SetBlause, new[] { s.blousesInspectorHolder }),
        CatalogNames.Jackets => (s.SetJacket, new[] { s.jackets1InspectorHolder, s.jackets2InspectorHolder }),
        CatalogNames.Dresses => (s.SetDress, new[] { s.dress1InspectorHolder, s.dress2InspectorHolder, s.dress3InspectorHolder, s.dress4InspectorHolder }),
        CatalogNames.Pants => (s.SetPants, new[] { s.pants1InspectorHolder, s.pants2InspectorHolder }),
        CatalogNames.Shoes => (s.SetShoes, new[] { s.shoes1InspectorHolder, s.shoes2InspectorHolder, s.shoes3InspectorHolder }),
        CatalogNames.Shirts => (s.SetShirt, new[] { s.shirts1InspectorHolder, s.shirts2InspectorHolder }),
        CatalogNames.Skirts => (s.SetSkirt, new[] { s.skirts1InspectorHolder, s.skirts2InspectorHolder }),
        CatalogNames.Shorts => (s.SetShorts, new[] { s.shorts1InspectorHolder, s.shorts2InspectorHolder, s.shorts3InspectorHolder }),
        CatalogNames.Socks => (s.SetSocks, new[] { s.socks1InspectorHolder, s.socks2InspectorHolder }),
        _ => throw new ArgumentException(set),
    };
}
