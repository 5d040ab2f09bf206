/*
 * Checks what happens when a held tool's tip enters a shimmer spot: which effects light or go out,
 * what the make-up record stores and which experience is earned. Fixture builds the spots and a
 * hand in a bare headless world, and Touch selects a tool, moves the hand onto one spot and takes
 * it away again. The result is then read from the effect through Lit, from MakeUpLogic.Record and
 * from GlobalVariables.xpBuffer. Record and buffer are static, so Fixture resets the game both
 * when built and when disposed.
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Tests.MakeUp;

/// <summary>
/// Six shimmer spots named as on the girls, a held tool (its touch child selected, as the event
/// system leaves it) and a working tip carrying the picture in hand, moved onto one spot.
/// </summary>
public class ContactZoneTests
{
    /// <summary>
    /// The order is a rule: a spot's index here is also its child index under Holder and its index
    /// in the record's shimmers. 0 and 1 are the eyes, 2 and 3 the cheeks, 4 the lips and 5 the
    /// hair.
    /// </summary>
    private static readonly string[] Spots =
    {
        "LeftEyeShimmerHolder", "RightEyeShimmerHolder", "LeftBlushShimmerHolder", "RightBlushShimmerHolder", "LipstickShimmerHolder", "HairShimmerHolder",
    };

    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessRunner Runner;
        public readonly Node Holder;
        private readonly Node hand;
        private readonly Node tip;

        public Fixture(bool spotsHaveEffects = true)
        {
            // Clears static state left by an earlier test before anything is built on it.
            GameReset.Run();
            Runner = new HeadlessRunner();
            Runner.Engine.Service<EventSystem>();
            Holder = new Node("ShimmersHolder");
            for (int i = 0; i < Spots.Length; i++)
            {
                var spot = new Node(Spots[i], Holder);
                // Spots stand 10 apart while a zone and the tip reach only 1 + 0.1 together, so
                // the hand can touch one spot at a time.
                spot.LocalPosition = new Vector3(i * 10f, 0f, 0f);
                var zone = spot.AddComponent<CircleCollider2D>();
                zone.radius = 1f;
                zone.isTrigger = true;
                // The effect starts inactive and is the spot's child 0, which is where Lit looks
                // for it.
                if (spotsHaveEffects) new Node("ShimmerParticles", spot).AddComponent<ParticleSystem>().Node.SetActive(false);
                spot.AddComponent<ColliderHelperClass>();
            }
            hand = new Node("InstanceHolder");
            // The resting place, well clear of the spots, which lie from x 0 to 50.
            hand.LocalPosition = new Vector3(-50f, 0f, 0f);
            tip = new Node("ItemPointOfAction", hand);
            // Trigger contacts need a body on one side; a kinematic one follows the hand's
            // position without being pushed or falling.
            tip.AddComponent<Rigidbody2D>().isKinematic = true;
            var circle = tip.AddComponent<CircleCollider2D>();
            circle.radius = 0.1f;
            circle.isTrigger = true;
            Runner.Step();
        }

        /// <summary>Holds <paramref name="tool"/> with <paramref name="picture"/> in hand and touches spot <paramref name="spot"/>.</summary>
        public void Touch(string tool, string picture, int spot)
        {
            while (hand.ChildCount > 1) Node.DestroyImmediate(hand.GetChild(0));
            // The loop above leaves only the tip, which is the last child, and the new picture is
            // then moved in front of it. After a first touch the hand holds picture and tip; on
            // the next, the old picture is destroyed and the new one takes index 0 again.
            var copy = new Node(picture, hand);
            copy.SetSiblingIndex(0);
            var toolNode = new Node(tool);
            // The selected node is the child, so the tool's name has to be found on its parent.
            EventSystem.current.SetSelectedGameObject(new Node("AnimationHolder", toolNode));
            hand.LocalPosition = Holder.GetChild(spot).Position;
            Runner.Step(2);
            // Leaving the zone ends the contact, so a later touch of the same spot counts as a new
            // entry.
            hand.LocalPosition = new Vector3(-50f, 0f, 0f);
            Runner.Step(2);
        }

        /// <summary>
        /// Needs a spot with an effect: without one there is no child 0 to read.
        /// </summary>
        public bool Lit(int spot) => Holder.GetChild(spot).GetChild(0).ActiveSelf;

        public void Dispose()
        {
            Runner.Dispose();
            GameReset.Run();
        }
    }

    /// <summary>
    /// Both eye shimmers serve spots 0 and 1, and each kind is also tried on a spot that is not its
    /// own. The last row holds a brush whose tool name lacks "Shimmer", so it neither lights nor
    /// earns.
    /// </summary>
    [Theory]
    [InlineData("EyeShadowShimmerHolder", "GlitterWandEye", 0, true)]
    [InlineData("EyeLinerShimmerHolder", "GlitterWandEye", 1, true)]
    [InlineData("EyeShadowShimmerHolder", "GlitterWandEye", 2, false)]
    [InlineData("BlushShimmerHolder", "GlitterWandCheek", 3, true)]
    [InlineData("BlushShimmerHolder", "GlitterWandCheek", 0, false)]
    [InlineData("LipstickShimmerHolder", "GlitterWandLips", 4, true)]
    [InlineData("LipstickShimmerHolder", "GlitterWandLips", 5, false)]
    [InlineData("HairSprayShimmerHolder", "HairSprayCan", 5, true)]
    [InlineData("HairSprayShimmerHolder", "HairSprayCan", 4, false)]
    [InlineData("EyeShadowHolder", "EyeShadowBrush", 0, false)]
    public void Each_shimmer_lights_only_its_own_spots_and_every_shimmer_touch_earns_experience(string tool, string picture, int spot, bool lights)
    {
        using var f = new Fixture();
        f.Touch(tool, picture, spot);
        Assert.Equal(lights, f.Lit(spot));
        Assert.Equal(lights, MakeUpLogic.Record.shimmers[spot]);
        // Experience depends on the tool's name and not on the outcome: the blush shimmer on spot
        // 0 lights nothing and still earns.
        Assert.Equal(tool.Contains("Shimmer"), GlobalVariables.xpBuffer.ContainsKey("Shimmer"));
    }

    /// <summary>
    /// The first four rows pair a remover with its own spot. In the last two the remover does not
    /// serve the spot, so the light and the record must both survive.
    /// </summary>
    [Theory]
    [InlineData("EyeShadowRemoverHolder", "EyeShadowShimmerHolder", 0, false)]
    [InlineData("EyeLinerRemoverHolder", "EyeLinerShimmerHolder", 1, false)]
    [InlineData("BlushRemoverHolder", "BlushShimmerHolder", 2, false)]
    [InlineData("LipstickRemoverHolder", "LipstickShimmerHolder", 4, false)]
    [InlineData("BlushRemoverHolder", "EyeShadowShimmerHolder", 0, true)]
    [InlineData("EyeShadowRemoverHolder", "HairSprayShimmerHolder", 5, true)]
    public void Removers_put_out_their_own_spots_and_the_hair_shimmer_has_none(string remover, string shimmer, int spot, bool stillLit)
    {
        using var f = new Fixture();
        f.Touch(shimmer, "GlitterWand", spot);
        Assert.True(f.Lit(spot));
        f.Touch(remover, "CottonPad", spot);
        Assert.Equal(stillLit, f.Lit(spot));
        Assert.Equal(stillLit, MakeUpLogic.Record.shimmers[spot]);
        // Earned in the rows where the spot stays lit as well.
        Assert.True(GlobalVariables.xpBuffer.ContainsKey("Remover"));
    }

    [Fact]
    public void A_remover_on_an_unlit_spot_writes_false_all_the_same()
    {
        using var f = new Fixture();
        // Set by hand while the effect is still off, so only a remover that writes without first
        // looking at the effect can turn it to false.
        MakeUpLogic.Record.shimmers[3] = true;
        f.Touch("BlushRemoverHolder", "CottonPad", 3);
        Assert.False(MakeUpLogic.Record.shimmers[3]);
    }

    [Fact]
    public void A_spot_without_an_effect_lights_nothing_but_the_shimmer_still_earns_experience()
    {
        using var f = new Fixture(spotsHaveEffects: false);
        f.Touch("BlushShimmerHolder", "GlitterWandCheek", 2);
        // The record is read directly, as this spot has no effect for Lit to look at.
        Assert.False(MakeUpLogic.Record.shimmers[2]);
        Assert.True(GlobalVariables.xpBuffer.ContainsKey("Shimmer"));
    }

    [Fact]
    public void A_touch_with_nothing_selected_does_nothing_but_note_the_side()
    {
        using var f = new Fixture();
        f.Touch("BlushShimmerHolder", "GlitterWandCheek", 2);
        // The first touch lit the spot and earned experience; both traces are wiped so that the
        // checks at the end speak only of the second contact.
        MakeUpLogic.Record.shimmers[2] = false;
        GlobalVariables.xpBuffer.Clear();
        EventSystem.current.SetSelectedGameObject(null);
        var zone = f.Holder.GetChild(2).GetComponent<ColliderHelperClass>()!;
        zone.leftCollider = false;
        // Fixture.Touch would select a tool again, so the hand is found by name and moved here
        // with the selection left empty.
        var hand = World.Find("InstanceHolder")!;
        hand.LocalPosition = f.Holder.GetChild(2).Position;
        f.Runner.Step(2);
        // Was set to false just before the contact, so the zone did notice the tip even though it
        // did nothing else.
        Assert.True(zone.leftCollider);
        Assert.False(MakeUpLogic.Record.shimmers[2]);
        Assert.Empty(GlobalVariables.xpBuffer);
    }
}
