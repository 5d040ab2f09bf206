/*
 * Guards the names, paths and child counts of the girl templates that code finds by string. Each
 * test spawns a girl through RigFixture and inspects her node tree, her CharacterSetUp fields or
 * her animator, mostly for girls 0, 1 and 2 in turn. A renamed or moved node in a template would
 * compile without complaint and show up only here or in a running scene.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Tests.Character.Rig;

public sealed class RigReferencesTests
{
    public static TheoryData<int> Girls => new() { 0, 1, 2 };

    [Theory]
    [MemberData(nameof(Girls))]
    public void GetAllReferences_resolves_every_field_on_the_spawned_girl(int girl)
    {
        using var f = new RigFixture(girl);
        // Returns the names of the fields whose paths did not resolve, so an empty result means
        // success.
        var missing = f.SetUp.GetAllReferences();
        Assert.Empty(missing);
        foreach (var field in CharacterSetUp.ReferenceFields)
        {
            var value = (Node?)typeof(CharacterSetUp).GetField(field)!.GetValue(f.SetUp);
            // Sharing a root with the spawned girl proves that the reference points into this copy
            // and not into the template it was made from.
            Assert.True(value != null && value.Root == f.Girl.Root, field);
        }
        Assert.True(f.Runner.LogContains("Get references"));
    }

    [Fact]
    public void GetAllReferences_reports_a_path_that_leads_nowhere()
    {
        using var f = new RigFixture();
        // Removes one node after spawning, so that a second lookup has exactly one path to miss.
        Node.DestroyImmediate(f.SetUp.faceSprites!.Find("Nose/Myths"));
        var missing = f.SetUp.GetAllReferences();
        Assert.Equal(new[] { "mythsHolder" }, missing);
        // The field ends as null and does not keep pointing at the destroyed node.
        Assert.Null(f.SetUp.mythsHolder);
    }

    [Theory]
    [MemberData(nameof(Girls))]
    public void Template_carries_the_names_other_scenes_look_up(int girl)
    {
        using var f = new RigFixture(girl);
        var s = f.SetUp;
        // Both eyes use the same part names and differ only in the suffix, so a part missing on
        // one side fails here.
        foreach (var (holder, side) in new[] { (s.leftEyeHolder!, "_L"), (s.rightEyeHolder!, "_R") })
            foreach (var name in new[] { "EyeBall", "S_EyeShadow", "S_EyeLiner", "S_EyeOutlineOpen", "S_EyeOutlineClosed", "S_EyeClosedShadow", "S_EyeWhite" })
                Assert.NotNull(holder.FindChild(name + side)?.GetComponent<SpriteRenderer>());

        // Six spots match the six flags in CharacterMakeUpData.shimmers, which are applied by
        // child index.
        Assert.Equal(6, s.shimmersHolder!.ChildCount);
        // Each spot needs a collider to be touched and at least one child to switch on as the
        // visible shimmer.
        Assert.All(s.shimmersHolder.Children, spot => Assert.True(spot.ChildCount > 0 && spot.GetComponent<BeautyDuel.Platform.Physics.Collider2D>() != null));
        Assert.Contains(s.shimmersHolder.Children, c => c.Name.Contains("EyeShimmerHolder") && c.Name.Contains("Left"));
        Assert.Contains(s.shimmersHolder.Children, c => c.Name.Contains("BlushShimmerHolder"));
        Assert.Contains(s.shimmersHolder.Children, c => c.Name.Contains("LipstickShimmerHolder"));
        // The hair spot is found by "Hair" in its name, and "Eye" is ruled out so that an eye spot
        // cannot pass for it.
        Assert.Contains(s.shimmersHolder.Children, c => c.Name.Contains("Hair") && !c.Name.Contains("Eye"));

        // Compares order as well as names, so inserting or moving a hair holder also fails.
        Assert.Equal(new[] { "Hair1H", "Hair2", "Hair3", "Hair4", "Hair5", "Hair6", "Hair7", "Hair8", "Hair9", "Hair10" }, s.hairHolder!.Children.Select(c => c.Name));
        Assert.NotNull(s.upperLipHolder!.GetComponent<SpriteMeshInstance>());
        // The lips are told apart only by "Up" in the node name, so the lower one must not contain
        // it.
        Assert.Contains("Up", s.upperLipHolder.Name);
        Assert.DoesNotContain("Up", s.lowerLipHolder!.Name);
        Assert.NotNull(s.bagsInspectorHolder!.GetComponent<SpriteRenderer>());
        // The renderer sits on the first child of each jewel, which is where worn sprites are
        // placed.
        foreach (var jewel in new[] { s.LeftEaring!, s.RightEaring!, s.Necless!, s.Sunglass!, s.Tiara! })
            Assert.NotNull(jewel.GetChild(0).GetComponent<SpriteRenderer>());
        Assert.NotEmpty(s.leftBrowHairsHolder!.Children);
        Assert.True(s.mythsHolder!.ChildCount >= 2);

        var sparkles = f.Girl.GetChild(0).GetChild(0).FindChild("SelectParticlesHolder")!;
        foreach (var name in new[] { "SelectParticleFeet", "SelectParticleLegs", "SelectParticleDressShortWide", "SelectParticleDressShort",
                     "SelectParticleDressLongWide", "SelectParticleDressLong", "SelectParticleShirts", "SelectParticleBlouse",
                     "SelectParticleSkirts", "SelectParticleShorts", "SelectParticleJackets" })
            Assert.NotNull(sparkles.FindChild(name)?.GetComponent<BeautyDuel.Platform.Rendering.Particles.ParticleSystem>());
        // Some sparkles consist of several parts, so a minimum number of children is required.
        Assert.True(sparkles.FindChild("SelectParticleSkirts")!.ChildCount >= 2);
        Assert.True(sparkles.FindChild("SelectParticleJackets")!.ChildCount >= 5);
        var head = f.Girl.Find(CharacterSetUp.Spine + "/B_Neck/B_Head")!;
        for (int i = 1; i <= 6; i++) Assert.NotNull(head.FindChild($"HairStyle{i}Bones"));
    }

    [Theory]
    [MemberData(nameof(Girls))]
    public void First_child_animator_has_the_states_on_their_layers(int girl)
    {
        using var f = new RigFixture(girl);
        // The animator is on the girl's first child, not on her root.
        var anim = f.Girl.GetChild(0).GetComponent<Animator>()!;
        Assert.True(anim.HasState(0, "CharacterIdle"));
        Assert.True(anim.HasState(0, "CharacterIdleDressUp"));
        Assert.True(anim.HasState(0, "CharacterArriving"));
        // Layers 2 and 3 carry the arm poses and need "New State" to return to when a bag is put
        // away.
        Assert.True(anim.HasState(2, "CharacterBagHolding"));
        Assert.True(anim.HasState(2, "New State"));
        Assert.True(anim.HasState(3, "New State"));
        var eyes = f.SetUp.eyeOutlines!;
        Assert.Equal(3, eyes.eyeOutlinesOpen.Length);
        Assert.Equal(3, eyes.eyeOutlinesClosed.Length);
        Assert.NotEmpty(eyes.eyeLiner);
        // Distinct by reference: three entries pointing at one sprite would leave no real choice.
        Assert.Equal(3, eyes.eyeOutlinesOpen.Distinct().Count());
    }

    [Fact]
    public void Idle_moves_the_bones_and_blinks()
    {
        using var f = new RigFixture();
        var anim = f.Girl.GetChild(0).GetComponent<Animator>()!;
        anim.Play("CharacterIdle", 0);
        var head = f.Girl.Find(CharacterSetUp.Spine + "/B_Neck/B_Head")!;
        var open = f.SetUp.leftEyeHolder!.FindChild("S_EyeOutlineOpen_L")!;
        var angles = new HashSet<float>();
        bool blinked = false;
        // 300 steps stand for five seconds at 60 frames per second, long enough for the sway and
        // at least one blink.
        for (int i = 0; i < 300; i++)
        {
            f.Runner.Step();
            // Angles are rounded to two decimals, so tiny float differences do not count as
            // movement.
            angles.Add(MathF.Round(head.LocalEulerAngles.Z, 2));
            // A blink hides the open outline for a few frames only, so one sighting is remembered
            // for the rest of the loop.
            blinked |= !open.ActiveSelf;
        }
        Assert.True(angles.Count > 10, "the head should sway");
        Assert.True(blinked, "the eyes should blink within five seconds");
    }
}
