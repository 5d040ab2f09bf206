/*
 * Sends the dress-up animation messages to a receiver by method name and checks what they change
 * around it. The fixture builds a grandparent, a holder and the receiver's node, because the
 * effects reach upwards and sideways from that node as well as to its children. Each test makes
 * its own fixture, sends one or two messages and reads button or active states directly, without
 * stepping a frame in between.
 */
using BeautyDuel.Game.DressUp;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.DressUp;

/// <summary>The receiver as animation events reach it (a message by name), on a small hierarchy of its own.</summary>
public class AnimEventsDressUpTests
{
    /// <summary>
    /// Child order is part of the setup: the three looks are children 0 to 2 of Events and the
    /// frame is child 3, and the icon test addresses them by index.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Runner = GameRunner.Start();
            Runner.Engine.Scenes.CreateEmpty("AnimEventsTest");
            Grand = new Node("Grand");
            Parent = new Node("Holder", Grand);
            Events = new Node("Events", Parent);
            Events.AddComponent<AnimEventsDressUp>();
            new Node("Look0", Events);
            new Node("Look1", Events);
            new Node("Look2", Events);
            new Node("Frame", Events);
            new Node("A", Parent);
            new Node("B", Parent);
            // Events, A and B come before it, which makes this button child 3 of the holder.
            Custom = new Node("Custom", Parent).AddComponent<Button>();
            // The button component is on the icon below ButtonArrowRight, not on the arrow node
            // itself.
            Arrow = new Node("Icon", new Node("ButtonArrowRight", Grand)).AddComponent<Button>();
            Runner.Step();
        }

        public Platform.Headless.HeadlessRunner Runner { get; }
        public Node Grand { get; }
        public Node Parent { get; }
        public Node Events { get; }
        public Button Custom { get; }
        public Button Arrow { get; }

        public void Dispose()
        {
            // The engine closes first; the reset then returns class-wide state to program start,
            // so a chosen particle does not depend on test order.
            Runner.Dispose();
            Game.Kit.GameReset.Run();
        }
    }

    [Fact]
    public void The_custom_button_and_the_forward_arrow_lock_and_unlock_together()
    {
        using var f = new Fixture();
        // The name is resolved at run time as for an animation event, so a method must keep its
        // name and stay reachable by message.
        f.Events.SendMessage(nameof(AnimEventsDressUp.DisableCustomButton), requireReceiver: true);
        Assert.False(f.Custom.interactable);
        Assert.False(f.Arrow.interactable);
        f.Events.SendMessage(nameof(AnimEventsDressUp.EnableCustomButton), requireReceiver: true);
        Assert.True(f.Custom.interactable);
        Assert.True(f.Arrow.interactable);
    }

    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(2, new[] { false, false, true })]
    public void The_particle_icon_shows_the_chosen_effect_and_the_frame_keeps_its_state(int particle, bool[] looks)
    {
        using var f = new Fixture();
        // Switched off beforehand, because an active frame could not reveal a loop that wrongly
        // turns on children beyond the looks.
        f.Events.GetChild(3).SetActive(false);
        DressUpManager.currentParticle = particle;
        f.Events.SendMessage(nameof(AnimEventsDressUp.ChangeParticleIcon), requireReceiver: true);
        Assert.Equal(looks, Enumerable.Range(0, 3).Select(i => f.Events.GetChild(i).ActiveSelf));
        Assert.False(f.Events.GetChild(3).ActiveSelf);
    }

    [Fact]
    public void Turning_off_the_loading_cover_hides_the_grandparent()
    {
        using var f = new Fixture();
        f.Events.SendMessage(nameof(AnimEventsDressUp.TurnOfLoading), requireReceiver: true);
        // Events lies in Holder and Holder in Grand, so hiding Grand takes the receiver's own node
        // out of view too.
        Assert.False(f.Grand.ActiveSelf);
    }
}
