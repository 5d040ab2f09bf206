/*
 * Checks when the 2D physics sends trigger enter, stay and exit messages, and to which nodes. Each
 * test builds its own TriggerFixture, whose two colliders sit on the nodes ItemPointOfAction (the
 * tip) and Zone, brings them together with Touch, and advances with Run.Step. Both sides' journals
 * write into the one list f.Journal, so a contact gives two enter lines and its end two exit
 * lines. Assertions read that list, either in exact order or through InPairs.
 */
using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// One contact as both sides report it, in ordinal order: "I" sorts before "Z". InPairs sorts
    /// only inside each two lines, so an exit ahead of its enter still fails.
    /// </summary>
    private static readonly string[] BothEnter = { "ItemPointOfAction:enter(Zone)", "Zone:enter(ItemPointOfAction)" };
    private static readonly string[] BothExit = { "ItemPointOfAction:exit(Zone)", "Zone:exit(ItemPointOfAction)" };

    // Which side of a pair hears first is not promised: compare each pair of lines in name order.
    private static IEnumerable<string> InPairs(List<string> journal) =>
        journal.Chunk(2).SelectMany(pair => pair.OrderBy(l => l, StringComparer.Ordinal));

    [Fact]
    public void Moving_in_and_out_sends_enter_then_exit_to_both_sides_once()
    {
        using var f = new TriggerFixture();
        f.Run.Step();
        Assert.Empty(f.Journal);
        // Touch includes a step of its own, since the enters are there without another call.
        f.Touch();
        Assert.Equal(BothEnter, f.Journal);
        f.Run.Step(3);
        Assert.Equal(2, f.Journal.Count); // no repeated enters while staying
        // Just inside the box edge (0.5) plus the radius, then just beyond.
        f.TipHolder.LocalPosition = new Vector3(2.59f, 0, 0);
        f.Run.Step();
        Assert.Equal(2, f.Journal.Count);
        // The contact must end between x = 2.59 and 2.61, which pins the reach of the two shapes
        // to about a hundredth of a unit.
        f.TipHolder.LocalPosition = new Vector3(2.61f, 0, 0);
        f.Run.Step();
        Assert.Equal(BothEnter.Concat(BothExit), f.Journal);
    }

    /// <summary>
    /// Each case holds a name for failure messages, the action that ends the contact, and whether
    /// the side acted on can still receive its exit; that is false only where the node itself goes.
    /// </summary>
    public static TheoryData<string, Action<TriggerFixture>, bool> Endings => new()
    {
        { "tip collider disabled", f => f.TipCollider.Enabled = false, true },
        { "zone collider disabled", f => f.ZoneCollider.Enabled = false, true },
        { "tip node deactivated", f => f.Tip.SetActive(false), true },
        { "zone holder deactivated", f => f.ZoneHolder.SetActive(false), true },
        { "zone collider destroyed", f => Component.Destroy(f.ZoneCollider), true },
        { "tip node destroyed", f => Node.Destroy(f.Tip), false },
        { "zone node destroyed at once", f => Node.DestroyImmediate(f.Zone), false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_a_contact_without_moving_sends_exits(string what, Action<TriggerFixture> end, bool endedSideStillHears)
    {
        using var f = new TriggerFixture();
        f.Touch();
        end(f);
        f.Run.Step(2);
        // The first two lines are the enters from Touch; the rest must be exits alone.
        var exits = f.Journal.Skip(2).ToList();
        if (endedSideStillHears)
        {
            Assert.True(BothExit.SequenceEqual(exits), $"{what}: {string.Join(", ", exits)}");
        }
        else
        {
            // A destroyed node hears nothing; the survivor hears its exit once.
            Assert.Single(exits);
            // The survivor must name the other node: with the tip destroyed, the one line is
            // "Zone:exit(ItemPointOfAction)", so the destroyed node's name must still be readable.
            Assert.EndsWith("exit(" + (exits[0].StartsWith("Zone") ? "ItemPointOfAction" : "Zone") + ")", exits[0]);
        }
        Assert.Equal(0, f.Physics.ContactCount);
    }

    [Fact]
    public void A_disabled_tip_collider_makes_no_contact_until_enabled_and_then_enters()
    {
        using var f = new TriggerFixture(tipColliderEnabled: false);
        f.Touch();
        f.Run.Step(2);
        Assert.Empty(f.Journal);
        // The tip already lies on the zone, so enabling alone must start the contact, with no
        // move.
        f.TipCollider.Enabled = true;
        f.Run.Step();
        Assert.Equal(BothEnter, InPairs(f.Journal));
        f.TipCollider.Enabled = false;
        f.Run.Step();
        f.TipCollider.Enabled = true; // pick the tool up again on the same spot
        f.Run.Step();
        Assert.Equal(BothEnter.Concat(BothExit).Concat(BothEnter), InPairs(f.Journal));
    }

    [Fact]
    public void Deactivating_and_reactivating_in_place_exits_then_enters_again()
    {
        using var f = new TriggerFixture();
        f.Touch();
        f.ZoneHolder.SetActive(false);
        f.Run.Step();
        f.ZoneHolder.SetActive(true);
        f.Run.Step();
        Assert.Equal(BothEnter.Concat(BothExit).Concat(BothEnter), InPairs(f.Journal));
    }

    public static TheoryData<string, Action<TriggerFixture>> NoContact => new()
    {
        { "no body on either side", f => Component.Destroy(f.Tip.GetComponent<Rigidbody2D>()) },
        { "body not simulated", f => f.Tip.GetComponent<Rigidbody2D>()!.simulated = false },
        { "neither is a trigger", f => f.TipCollider.isTrigger = false },
        { "both on one body", f => { f.Zone.SetParent(f.Tip); f.Zone.LocalPosition = Vector3.Zero; } },
    };

    [Theory]
    [MemberData(nameof(NoContact))]
    public void Pairs_that_cannot_touch_report_nothing(string what, Action<TriggerFixture> setup)
    {
        using var f = new TriggerFixture();
        setup(f);
        // Gives the setup a step to take effect before Touch moves the tip.
        f.Run.Step();
        f.Touch();
        f.Run.Step();
        Assert.True(f.Journal.Count == 0, $"{what}: {string.Join(", ", f.Journal)}");
    }

    [Fact]
    public void A_body_on_a_parent_serves_its_child_colliders_and_hears_their_contacts()
    {
        using var f = new TriggerFixture();
        Component.Destroy(f.Tip.GetComponent<Rigidbody2D>());
        f.TipHolder.AddComponent<Rigidbody2D>();
        // Shares the fixture's list, so the parent's line is ordered with the other two. Zone
        // still names the collider's node, not the body's.
        f.TipHolder.AddComponent<TriggerJournal>().Journal = f.Journal;
        f.Run.Step();
        f.Touch();
        Assert.Equal(new[] { "ItemPointOfAction:enter(Zone)", "InstanceHolder:enter(Zone)", "Zone:enter(ItemPointOfAction)" }, f.Journal);
    }

    [Fact]
    public void Interface_handlers_and_stay_messages_are_delivered()
    {
        using var f = new TriggerFixture();
        var byInterface = f.Zone.AddComponent<TriggerInterfaceJournal>();
        f.Tip.GetComponent<TriggerJournal>()!.RecordStay = true;
        f.Touch();
        // The entering step sends no stay, and neither does the leaving one, so these two steps
        // give the two stay lines counted below.
        f.Run.Step(2);
        f.TipHolder.LocalPosition = new Vector3(-5, 0, 0);
        f.Run.Step();
        Assert.Equal(new[] { "Zone:enter(ItemPointOfAction)", "Zone:exit(ItemPointOfAction)" }, byInterface.Journal);
        Assert.Equal(2, f.Journal.Count(l => l == "ItemPointOfAction:stay(Zone)"));
    }

    [Fact]
    public void A_handler_that_disables_the_other_collider_gets_its_exit_in_the_same_pass()
    {
        using var f = new TriggerFixture();
        // Runs while the enters are being delivered: the zone's handler disables the tip collider,
        // and both exits must follow without a further step.
        f.Zone.GetComponent<TriggerJournal>()!.OnEnter = other => other.Enabled = false;
        f.Touch();
        Assert.Equal(BothEnter.Concat(BothExit), f.Journal);
        Assert.False(f.Physics.AreTouching(f.TipCollider, f.ZoneCollider));
    }

    [Fact]
    public void While_time_stands_still_moves_make_no_contacts_but_leaving_colliders_still_exit()
    {
        using var f = new TriggerFixture();
        f.Run.Engine.Clock.TimeScale = 0f;
        f.Touch();
        Assert.Empty(f.Journal);
        // The tip stayed where Touch put it, so the first step with time running finds the
        // contact.
        f.Run.Engine.Clock.TimeScale = 1f;
        f.Run.Step();
        Assert.Equal(BothEnter, InPairs(f.Journal));
        f.Run.Engine.Clock.TimeScale = 0f;
        f.ZoneCollider.Enabled = false;
        f.Run.Step();
        Assert.Equal(BothEnter.Concat(BothExit), InPairs(f.Journal));
    }
}
