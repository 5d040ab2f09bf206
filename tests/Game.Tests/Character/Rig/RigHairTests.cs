/*
 * Checks how a hair template's name selects the holder it is worn on, and what SetHair does with
 * it. HairTypeOf turns the name into a holder name; SetHair then shows only that holder, fills its
 * meshes and moves the tiara to fit.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Tests.Character.Rig;

public sealed class RigHairTests
{
    /// <summary>
    /// "Hair1S" names map to "Hair1H", while "Hair1Long", "Hair12" and unknown names such as
    /// "Pixie" all fall to "Hair10". A plain prefix test on "Hair1" would get "Hair12" wrong.
    /// </summary>
    [Theory]
    [InlineData("Hair1S", "Hair1H")]
    [InlineData("Hair1SCurly", "Hair1H")]
    [InlineData("Hair1Long", "Hair10")]
    [InlineData("Hair2", "Hair2")]
    [InlineData("Hair7Pink", "Hair7")]
    [InlineData("Hair9", "Hair9")]
    [InlineData("Hair12", "Hair10")]
    [InlineData("Pixie", "Hair10")]
    public void Hair_type_comes_from_the_template_name(string name, string type) =>
        Assert.Equal(type, CharacterSetUp.HairTypeOf(name));

    [Theory]
    [InlineData("Hair5Brown", "Hair5", 1.139f)]
    [InlineData("Hair1Long", "Hair10", 1.039f)]
    [InlineData("Hair8Bob", "Hair8", 1.039f)]
    public void SetHair_shows_only_its_holder_fills_it_and_seats_the_tiara(string name, string type, float tiaraX)
    {
        using var f = new RigFixture();
        var holder = f.SetUp.hairHolder!.FindChild(type)!;
        // The meshes hang under the holder's first child, not under the holder itself.
        var meshes = holder.GetChild(0);
        var template = RigFixture.Template(name, meshes.ChildCount);

        f.SetUp.SetHair(template);

        Assert.All(f.SetUp.hairHolder.Children, c => Assert.Equal(c.Name == type, c.ActiveSelf));
        for (int i = 0; i < meshes.ChildCount; i++)
            Assert.Same(template.GetChild(i).GetComponent<SpriteMeshInstance>()!.spriteMesh, meshes.GetChild(i).GetComponent<SpriteMeshInstance>()!.spriteMesh);
        // The tiara's seat depends on the hair: x is 1.139 for Hair5 but 1.039 for the other two
        // types tried.
        Assert.Equal(new Vector3(tiaraX, -0.016f, 0.135f), f.SetUp.Tiara!.LocalPosition);
    }

    [Fact]
    public void Missing_hair_holder_is_logged_and_leaves_all_hair_hidden()
    {
        using var f = new RigFixture();
        // "Hair1Long" resolves to Hair10, so removing that holder forces the failed lookup.
        Node.DestroyImmediate(f.SetUp.hairHolder!.FindChild("Hair10"));

        f.SetUp.SetHair(RigFixture.Template("Hair1Long", 6));

        Assert.True(f.Runner.LogContains("There is no child object that contains: Hair10"));
        Assert.All(f.SetUp.hairHolder.Children, c => Assert.False(c.ActiveSelf));
    }
}
