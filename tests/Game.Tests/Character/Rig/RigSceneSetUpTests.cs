/*
 * Covers SetUpCharacter, which dresses a girl according to the name of the active scene, and
 * CompleteMakeUpData, which fills gaps in a make-up record from the girl. RigFixture names the
 * scene, so each test chooses the branch through that argument. FullOutfit and ChosenMakeUp supply
 * records whose values differ from the defaults, and Snapshot turns the node tree into text to
 * prove that nothing changed.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Tests.Character.Rig;

public sealed class RigSceneSetUpTests
{
    /// <summary>
    /// "dressup" is there because scene names are matched by case: only "DressUp" dresses the girl.
    /// </summary>
    [Theory]
    [InlineData("HomeScreen")]
    [InlineData("dressup")]
    [InlineData("")]
    public void Unlisted_scene_changes_nothing(string scene)
    {
        using var f = new RigFixture(1, scene);
        var before = Snapshot(f.Girl);
        // A full outfit is passed, so a scene wrongly let through would visibly alter the tree.
        f.SetUp.SetUpCharacter(FullOutfit(), ChosenMakeUp());
        Assert.Equal(before, Snapshot(f.Girl));
    }

    [Theory]
    [InlineData("BeautySalon")]
    [InlineData("HairAndMakeUpPunk")]
    public void Treatment_scenes_wrap_the_girl_in_towels(string scene)
    {
        using var f = new RigFixture(0, scene);
        f.SetUp.SetUpCharacter(FullOutfit(), ChosenMakeUp());
        // Both towels must be on and every other child of the clothes holder off, whatever the
        // outfit contains.
        Assert.All(f.SetUp.clothesHolder!.Children, c => Assert.Equal(c == f.SetUp.bodyTowelHolder || c == f.SetUp.headTowelHolder, c.ActiveSelf));
        Assert.False(f.SetUp.hairHolder!.ActiveSelf);
    }

    [Fact]
    public void DressUp_puts_on_the_record()
    {
        using var f = new RigFixture(2, "DressUp");
        var outfit = FullOutfit();
        var makeUp = ChosenMakeUp();
        // ChosenMakeUp sets only flag 0; flag 3 is added so that spot 3 should light up while spot
        // 2, still false, stays dark.
        makeUp.shimmers[3] = true;
        f.SetUp.SetUpCharacter(outfit, makeUp);
        // The outfit's "Dress2Blue" selects the second dress holder by its name, as "Hair3Red"
        // selects Hair3 below.
        Assert.True(f.SetUp.dress2InspectorHolder!.ActiveSelf);
        Assert.Equal(makeUp.eyeColor, f.SetUp.leftEyeHolder!.FindChild("EyeBall_L")!.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(makeUp.lowerLipColor, f.SetUp.lowerLipHolder!.GetComponent<SpriteMeshInstance>()!.color);
        Assert.True(f.SetUp.shimmersHolder!.GetChild(3).GetChild(0).ActiveSelf);
        Assert.False(f.SetUp.shimmersHolder.GetChild(2).GetChild(0).ActiveSelf);
        Assert.True(f.SetUp.Tiara!.ActiveSelf);
        Assert.Same(outfit.tiaraSprite!.item, f.SetUp.Tiara.GetChild(0).GetComponent<SpriteRenderer>()!.sprite);
        // FullOutfit leaves the sunglasses unset, so this shows that an empty field hides its
        // jewel.
        Assert.False(f.SetUp.Sunglass!.ActiveSelf);
        Assert.True(f.SetUp.hairHolder!.FindChild("Hair3")!.ActiveSelf);
    }

    [Fact]
    public void CompleteMakeUpData_with_chosen_colours_changes_only_the_four_outlines()
    {
        using var f = new RigFixture();
        var data = ChosenMakeUp();
        var painted = Sprite.Create(new Texture2D(8, 8, "Painted"));
        data.leftEyeShadowSprite = painted;
        data.shimmers[2] = true;
        // The arrays are copied before the call, because the record may be changed in place and
        // would then be compared with itself. The first six sprite fields leave out the four
        // mascara outlines, which are expected to change.
        var before = (data.eyeColor, data.upperLipColor, data.lowerLipColor, data.leftMascaraColor, data.rightMascaraColor,
            data.SpriteFields.Take(6).ToArray(), data.shimmers.ToArray());

        CharacterSetUp.CompleteMakeUpData(data, f.SetUp);

        Assert.Equal(before.eyeColor, data.eyeColor);
        Assert.Equal(before.upperLipColor, data.upperLipColor);
        Assert.Equal(before.lowerLipColor, data.lowerLipColor);
        Assert.Equal(before.leftMascaraColor, data.leftMascaraColor);
        Assert.Equal(before.rightMascaraColor, data.rightMascaraColor);
        // Item6 and Item7 are the sprite and shimmer copies; tuple elements built from method
        // calls get no name of their own.
        Assert.Equal(before.Item6, data.SpriteFields.Take(6).ToArray());
        Assert.Equal(before.Item7, data.shimmers);
        var outlines = f.SetUp.eyeOutlines!;
        // All four outlines come from index 0 of the girl's set, with left and right sharing the
        // same sprite.
        Assert.Same(outlines.eyeOutlinesOpen[0], data.leftMascaraOpenSprite);
        Assert.Same(outlines.eyeOutlinesOpen[0], data.rightMascaraOpenSprite);
        Assert.Same(outlines.eyeOutlinesClosed[0], data.leftMascaraClosedSprite);
        Assert.Same(outlines.eyeOutlinesClosed[0], data.rightMascaraClosedSprite);
    }

    [Fact]
    public void CompleteMakeUpData_fills_unchosen_colours_from_the_girl()
    {
        using var f = new RigFixture(1);
        // A new record still holds its marker colours, pure blue for the eyes and pure red for the
        // lips, which count as not chosen.
        var data = new CharacterMakeUpData();
        // The lower lip gets a colour no template is expected to have, so the result must have
        // been read from this girl and not from a constant.
        f.SetUp.lowerLipHolder!.GetComponent<SpriteMeshInstance>()!.color = Color.Html("#AA3355");

        CharacterSetUp.CompleteMakeUpData(data, f.SetUp);

        Assert.Equal(new Color(46f / 255f, 194f / 255f, 254f / 255f, 1f), data.eyeColor);
        Assert.Equal(f.SetUp.upperLipHolder!.GetComponent<SpriteMeshInstance>()!.color, data.upperLipColor);
        Assert.Equal(Color.Html("#AA3355"), data.lowerLipColor);
    }

    /// <summary>
    /// Colours differ from the record's markers, so they count as chosen and must survive
    /// completion.
    /// </summary>
    private static CharacterMakeUpData ChosenMakeUp()
    {
        var data = new CharacterMakeUpData { eyeColor = Color.Html("#33AA66"), upperLipColor = Color.Html("#CC4477"), lowerLipColor = Color.Html("#DD6688") };
        data.shimmers[0] = true;
        return data;
    }

    /// <summary>
    /// Fields not listed keep their defaults and count as not worn; the template names matter,
    /// since the setters choose holders by them.
    /// </summary>
    private static CharacterDressUpData FullOutfit() => new()
    {
        dressTemplate = new DressUpItemTemplate { item = RigFixture.Template("Dress2Blue", 4) },
        shoesTemplate = new DressUpItemTemplate { item = RigFixture.Template("Boots1", 4) },
        hairTemplate = new DressUpItemTemplate { item = RigFixture.Template("Hair3Red", 6) },
        tiaraSprite = new DressUpItemSprite { item = Sprite.Create(new Texture2D(4, 4, "Tiara")) },
        bagSprite = new DressUpItemSprite { item = Sprite.Create(new Texture2D(4, 4, "Bag")) },
    };

    /// <summary>
    /// Writes one line per visited node with its path, active flag and transform, plus sprite or
    /// mesh name and colour where present. Two snapshots are equal only if all of these match in
    /// the same order; other component state is not compared.
    /// </summary>
    private static List<string> Snapshot(Node root)
    {
        var lines = new List<string>();
        root.Walk(n =>
        {
            var line = $"{n.Path} {n.ActiveSelf} {n.LocalPosition} {n.LocalScale} {n.LocalEulerAngles}";
            if (n.GetComponent<SpriteRenderer>() is { } r) line += $" {r.sprite?.Name} {r.color}";
            if (n.GetComponent<SpriteMeshInstance>() is { } m) line += $" {m.spriteMesh?.Name} {m.color}";
            lines.Add(line);
        });
        return lines;
    }
}
