/*
 * Checks how CharacterSetUp's clothing setters dress a spawned girl. Each setter picks one holder
 * of its category from the template's name, shows it, hides the others and copies the template's
 * meshes into it; null takes the whole category off. Setters and holder fields are named by
 * strings in the test data and reached by reflection through Call and Holder, so renaming a member
 * in CharacterSetUp breaks these tests only when they run. The bag is tested apart, as it takes a
 * sprite and also drives the arm animation.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Tests.Character.Rig;

public sealed class RigClothingTests
{
    // Setter, template name, the holder field that must be the only one shown in its category.
    public static TheoryData<string, string, string> Choices => new()
    {
        { "SetDress", "Dress1Pink", "dress1InspectorHolder" },
        { "SetDress", "Dress2", "dress2InspectorHolder" },
        { "SetDress", "Dress3Long", "dress3InspectorHolder" },
        { "SetDress", "Dress5Red", "dress4InspectorHolder" },
        { "SetSkirt", "Dress5Red", "skirts2InspectorHolder" },
        { "SetSkirt", "SkirtPleated", "skirts1InspectorHolder" },
        { "SetShoes", "BootsHighHeels", "shoes1InspectorHolder" },
        { "SetShoes", "HighHeels2", "shoes2InspectorHolder" },
        { "SetShoes", "Snickers1", "shoes3InspectorHolder" },
        { "SetJacket", "ZJacket3", "jackets1InspectorHolder" },
        { "SetJacket", "FurCoat1", "jackets2InspectorHolder" },
        { "SetPants", "Jeans1Blue", "pants2InspectorHolder" },
        { "SetPants", "Pants3", "pants1InspectorHolder" },
        { "SetShirt", "Shirt1", "shirts1InspectorHolder" },
        { "SetShirt", "Shirt2", "shirts2InspectorHolder" },
        { "SetShorts", "Shorts1", "shorts1InspectorHolder" },
        { "SetShorts", "ShortsLong2", "shorts2InspectorHolder" },
        { "SetShorts", "ShortsWide1", "shorts3InspectorHolder" },
        { "SetSocks", "PantyHoes1", "socks2InspectorHolder" },
        { "SetSocks", "SocksLong1", "socks1InspectorHolder" },
        { "SetBlause", "Blouse7", "blousesInspectorHolder" },
    };

    /// <summary>
    /// Lists the holders that belong together under each setter, including those that must end up
    /// hidden. A new holder has to be added here as well, or nobody checks that it is switched off.
    /// </summary>
    private static readonly Dictionary<string, string[]> Categories = new()
    {
        ["SetDress"] = new[] { "dress1InspectorHolder", "dress2InspectorHolder", "dress3InspectorHolder", "dress4InspectorHolder" },
        ["SetSkirt"] = new[] { "skirts1InspectorHolder", "skirts2InspectorHolder" },
        ["SetShoes"] = new[] { "shoes1InspectorHolder", "shoes2InspectorHolder", "shoes3InspectorHolder" },
        ["SetJacket"] = new[] { "jackets1InspectorHolder", "jackets2InspectorHolder" },
        ["SetPants"] = new[] { "pants1InspectorHolder", "pants2InspectorHolder" },
        ["SetShirt"] = new[] { "shirts1InspectorHolder", "shirts2InspectorHolder" },
        ["SetShorts"] = new[] { "shorts1InspectorHolder", "shorts2InspectorHolder", "shorts3InspectorHolder" },
        ["SetSocks"] = new[] { "socks1InspectorHolder", "socks2InspectorHolder" },
        ["SetBlause"] = new[] { "blousesInspectorHolder" },
    };

    /// <summary>
    /// The same name can lead to different holders depending on the setter: "Dress5Red" picks
    /// dress4InspectorHolder through SetDress but skirts2InspectorHolder through SetSkirt.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void Setter_shows_the_holder_the_name_picks_and_copies_the_meshes(string setter, string templateName, string expected)
    {
        using var f = new RigFixture();
        var holders = Categories[setter];
        // Start from the other holders of the category shown, so hiding them is seen too.
        foreach (var h in holders) Holder(f, h).SetActive(true);
        var shown = Holder(f, expected);
        // The template gets exactly one mesh per child of the expected holder, so the loop at the
        // end can compare them index by index.
        var template = RigFixture.Template(templateName, shown.ChildCount);

        Call(f.SetUp, setter, template);

        // Exactly one holder may be active: the expected one must be on and each other one off.
        foreach (var h in holders) Assert.Equal(h == expected, Holder(f, h).ActiveSelf);
        // Compared by reference, since the holder must show the template's own mesh objects and
        // not just look alike.
        for (int i = 0; i < shown.ChildCount; i++)
            Assert.Same(template.GetChild(i).GetComponent<SpriteMeshInstance>()!.spriteMesh, shown.GetChild(i).GetComponent<SpriteMeshInstance>()!.spriteMesh);
    }

    [Theory]
    [InlineData("SetDress")]
    [InlineData("SetShoes")]
    [InlineData("SetSocks")]
    public void Setter_with_nothing_takes_the_category_off(string setter)
    {
        using var f = new RigFixture();
        // Everything is shown first, so the check would fail if the setter simply ignored null.
        foreach (var h in Categories[setter]) Holder(f, h).SetActive(true);
        Call(f.SetUp, setter, null);
        Assert.All(Categories[setter], h => Assert.False(Holder(f, h).ActiveSelf));
    }

    [Fact]
    public void Bag_then_nothing_returns_both_arm_layers_to_rest()
    {
        using var f = new RigFixture();
        var anim = f.Girl.GetChild(0).GetComponent<BeautyDuel.Platform.Animation.Animator>()!;
        var bag = BeautyDuel.Platform.Assets.Sprite.Create(new BeautyDuel.Platform.Assets.Texture2D(4, 4, "Bag"));
        // The left pompom holder is shown beforehand, so that the bag replacing it can be seen.
        f.SetUp.pamPamsLeftInspectorHolder!.SetActive(true);

        f.SetUp.SetBagOrPamPams(bag);
        // Layer 2 plays the holding pose while the bag is worn.
        Assert.Equal("CharacterBagHolding", anim.GetCurrentStateInfo(2).name);
        Assert.True(f.SetUp.bagsInspectorHolder!.ActiveSelf);
        Assert.False(f.SetUp.pamPamsLeftInspectorHolder.ActiveSelf);
        Assert.Same(bag, f.SetUp.bagsInspectorHolder.GetComponent<BeautyDuel.Platform.Rendering.SpriteRenderer>()!.sprite);

        f.SetUp.SetBagOrPamPams(null);
        // "New State" is the resting state of both arm layers; were one left in its pose, the arm
        // would stay raised around nothing.
        Assert.Equal("New State", anim.GetCurrentStateInfo(2).name);
        Assert.Equal("New State", anim.GetCurrentStateInfo(3).name);
        Assert.False(f.SetUp.bagsInspectorHolder.ActiveSelf);
    }

    /// <summary>
    /// A misspelt field name makes GetField return null and fails with a null reference, not with
    /// an assertion.
    /// </summary>
    private static Node Holder(RigFixture f, string field) => (Node)typeof(CharacterSetUp).GetField(field)!.GetValue(f.SetUp)!;

    /// <summary>
    /// The template is wrapped in an array so that null arrives as the setter's single argument.
    /// Exceptions thrown by the setter come out wrapped in TargetInvocationException, and
    /// overloading a setter would make the lookup by name ambiguous.
    /// </summary>
    private static void Call(CharacterSetUp s, string setter, Node? template) =>
        typeof(CharacterSetUp).GetMethod(setter)!.Invoke(s, new object?[] { template });
}
