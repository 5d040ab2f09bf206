/*
 * Runs SetUpCharacter on a rig built for one named scene and checks what that scene changes
 * besides the clothes: effect sizes, towels, brow hairs, hair bones and arm poses. Each test
 * builds a RigFixture, calls the set-up with the shared Outfit and then reads the live nodes.
 * Where a step must leave a value alone or shift it by an amount, the value is copied before the
 * call, because the set-up changes the same nodes in place.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Character.Rig;

/// <summary>The steps each scene's set-up takes beyond putting the records on.</summary>
public sealed class RigSceneStepsTests
{
    [Theory]
    [InlineData("HairAndMakeUp", 3.5f)]
    [InlineData("HairAndMakeUpPunk", 3.5f)]
    [InlineData("DressUp", 0.6f)]
    [InlineData("DressUpPunk", 0.6f)]
    [InlineData("Battle", 0.6f)]
    [InlineData("Accessories", 3f)]
    [InlineData("AccessoriesPunk", 3f)]
    public void Each_scene_sizes_the_shimmer_effects_for_its_zoom(string scene, float scale)
    {
        using var f = new RigFixture(0, scene);
        f.SetUp.SetUpCharacter(Outfit(), new CharacterMakeUpData());
        Assert.All(f.SetUp.shimmersHolder!.Children, spot => Assert.Equal(scale, spot.GetChild(0).LocalScale.X, 4));
    }

    [Fact]
    public void The_salon_leaves_the_shimmer_effects_alone_and_shows_the_nose_patch_and_every_brow_hair()
    {
        using var f = new RigFixture(1, "BeautySalonPunk");
        var effect = f.SetUp.shimmersHolder!.GetChild(0).GetChild(0);
        var before = effect.LocalScale;
        // The patch and the left brow hairs are hidden first, so the checks below pass only if the
        // set-up itself turns them on.
        f.SetUp.mythsHolder!.SetActive(false);
        foreach (var hair in f.SetUp.leftBrowHairsHolder!.Children) hair.SetActive(false);

        f.SetUp.SetUpCharacter(Outfit(), new CharacterMakeUpData());

        Assert.Equal(before, effect.LocalScale);
        Assert.True(f.SetUp.mythsHolder.ActiveSelf);
        Assert.All(f.SetUp.leftBrowHairsHolder.Children.Concat(f.SetUp.rightBrowHairsHolder!.Children), h => Assert.True(h.ActiveSelf));
        Assert.True(f.SetUp.headTowelHolder!.ActiveSelf);
    }

    [Fact]
    public void The_make_up_studio_brings_the_hair_bones_forward_and_readies_the_hair_under_the_towel()
    {
        using var f = new RigFixture(2, "HairAndMakeUp");
        var head = f.Girl.Find(CharacterSetUp.Spine + "/B_Neck/B_Head")!;
        var bones = Enumerable.Range(1, 6).Select(i => head.FindChild($"HairStyle{i}Bones")!).ToArray();
        // ToArray copies the numbers now; a lazy query would read the bones after they had moved.
        var before = bones.Select(b => b.Position.Z).ToArray();

        f.SetUp.SetUpCharacter(Outfit(), new CharacterMakeUpData());

        for (int i = 0; i < bones.Length; i++) Assert.Equal(before[i] - 0.1f, bones[i].Position.Z, 4);
        Assert.False(f.SetUp.hairHolder!.ActiveSelf);
        // The outfit's template is Hair3Red, yet the child switched on is Hair3. Its own flag is
        // set although the holder is off, so the style shows as soon as the holder does.
        Assert.All(f.SetUp.hairHolder.Children, c => Assert.Equal(c.Name == "Hair3", c.ActiveSelf));
        Assert.True(f.SetUp.headTowelHolder!.ActiveSelf);
        Assert.True(f.SetUp.bodyTowelHolder!.ActiveSelf);
    }

    [Theory]
    [InlineData("DressUp", "CharacterBagHolding")]
    [InlineData("Accessories", "New State")]
    public void At_the_accessories_table_the_arms_rest_even_with_a_bag(string scene, string layer2)
    {
        using var f = new RigFixture(0, scene);
        f.SetUp.SetUpCharacter(Outfit(), new CharacterMakeUpData());
        var anim = f.Girl.GetChild(0).GetComponent<Animator>()!;
        // Outfit carries a bag in both cases, so the scene alone decides whether layer 2 holds it.
        Assert.Equal(layer2, anim.GetCurrentStateInfo(2).name);
        Assert.Equal("New State", anim.GetCurrentStateInfo(3).name);
        Assert.True(f.SetUp.bagsInspectorHolder!.ActiveSelf);
    }

    /// <summary>
    /// Builds a new record on each call, so no test sees changes another made to it.
    /// </summary>
    private static CharacterDressUpData Outfit() => new()
    {
        dressTemplate = new DressUpItemTemplate { item = RigFixture.Template("Dress2Blue", 4) },
        hairTemplate = new DressUpItemTemplate { item = RigFixture.Template("Hair3Red", 6) },
        bagSprite = new DressUpItemSprite { item = Sprite.Create(new Texture2D(4, 4, "Bag")) },
    };
}
