/*
 * Runs the publisher code end to end against the simulator on the OPPO channel. Rig wires the
 * parts in order: scene, host endpoint, templates, the start-up hook that makes the director, and
 * then the ads manager. Tests ask for ads through the facade or the manager, step the game, and
 * check the overlay, the time scale and which side took an answer.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Publisher.Sim;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Game.Tests.Publisher;

/// <summary>The shipped OPPO records, the director, the ads manager and the host simulator together, as <c>--host sim</c> starts them.</summary>
public class PublisherWithSimTests
{
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessRunner Run = GameRunner.Start();
        public readonly HostSimulator Sim;
        public readonly ZRKVessaAdManager Director;
        public readonly AdsMgr Mgr;

        public Rig()
        {
            Run.Engine.Scenes.Registry.Register("HomeScreen", () => new Node("Canvas"));
            Run.Engine.Scenes.Build("HomeScreen");
            Sim = new HostSimulator(Run.Engine, "OPPO") { AutoView = true };
            // The host and the templates have to be in place before AdManageInit, since the
            // director it makes is looked up straight afterwards.
            Run.Engine.Service<HostCalls>().Endpoint = Sim;
            PublisherTemplates.Register(Run.Engine, new ZRKVessaAdEditor { channel = ZRKType.Channel.OPPO });
            ZRKInit.AdManageInit();
            Director = Run.Engine.Scenes.FindObjectOfType<ZRKVessaAdManager>()!;
            Mgr = new Node("AdsMgr").AddComponent<AdsMgr>();
            Run.Step(2);
        }

        public void Dispose()
        {
            // A test can end while an ad holds time at 0; putting it back to 1 keeps that hold out
            // of the next test.
            Time.timeScale = 1f;
            Run.Dispose();
        }
    }

    [Fact]
    public void The_full_screen_slot_is_swallowed_first_then_shows_holds_the_game_and_lets_go_when_it_closes()
    {
        using var rig = new Rig();
        ZRKGlobal.StartAds().CallAds(AdSlots.Nat);
        rig.Run.Step(2);
        Assert.False(rig.Sim.CoversGame);
        rig.Run.AdvanceSeconds(31);
        ZRKGlobal.StartAds().CallAds(AdSlots.Nat);
        rig.Run.Step(2);
        Assert.True(rig.Sim.CoversGame);
        Assert.Equal(0f, Time.timeScale);
        // The automatic viewer must close the ad while the time scale is 0, so its delay can't
        // depend on scaled game time.
        Assert.True(rig.Run.RunUntil(() => !rig.Sim.CoversGame && Time.timeScale == 1f, 60 * 10));
        Assert.True(rig.Run.LogContains("zrk:::game resum : timeScale = 1"));
    }

    [Fact]
    public void Each_message_is_handled_by_the_side_that_owns_its_number()
    {
        using var rig = new Rig();
        int mgrClosed = 0, directorClosed = 0;
        rig.Mgr.RequestNativeInterstitialAd(() => mgrClosed++);
        // The callback is put straight into the director's dictionary under 2101, so the answer
        // sent below with that number belongs to the director alone.
        rig.Director.nativeInterstitialCloseDict[2101] = () => directorClosed++;
        rig.Run.Step();
        Assert.True(rig.Run.RunUntil(() => mgrClosed > 0, 60 * 10));
        rig.Sim.Answer("onAdClose", "61", 2101);
        rig.Run.Step();
        // One call on each side shows that neither took the other's message.
        Assert.Equal((1, 1), (mgrClosed, directorClosed));
        Assert.DoesNotContain(rig.Run.LogLines, l => l.Contains("QXvessa_onAdClose:") && l.Contains("2101"));
    }

    [Fact]
    public void The_banner_slot_and_the_girl_choice_slots_reach_the_simulator()
    {
        using var rig = new Rig();
        // The banner is already up after the rig's own two steps, before the test asks for a slot.
        Assert.NotNull(rig.Sim.Overlay?.Find(SimAdKind.Banner));
        ZRKGlobal.StartAds().CallAds(AdSlots.Flo).CallAds(AdSlots.Nat1);
        rig.Run.Step(3);
        Assert.NotNull(rig.Sim.Overlay!.Find(SimAdKind.NativeBanner));
        Assert.Contains("initRewardVideo(\"oppo-reward-2105\", \"\", 2105, -1)", rig.Sim.CallLog);
        // The video counts as available only after the simulator's ready answer has arrived, so
        // the test waits for it.
        Assert.True(rig.Run.RunUntil(() => ZRKGlobal.IsRewardAdAvaliable(AdSlots.Video), 10));
    }
}
