/*
 * Covers the publisher parts that live in scenes: the test double for ads, the start-up hook that
 * creates the director, the Patch component and the pieces ScenePieces adds to a loaded scene.
 * Most tests use a DirectorFixture with an empty record list and count the calls its host
 * received, while the scene test uses a FlowHarness to load real scenes. Components do their work
 * as frames run, so the steps between an action and its assert are needed.
 */
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Tests.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Publisher.Buttons;

public class PublisherPiecesTests
{
    [Fact]
    public void The_test_doubles_native_interstitial_close_sends_its_number_back_to_the_director()
    {
        using var d = new DirectorFixture("", ZRKType.Channel.OPPO);
        // Asking for the service makes sure the event system runs, without which the press on the
        // close button would go nowhere.
        d.Run.Engine.Service<Platform.Input.EventSystem>();
        var ads = ZRKTestAdsBuilder.Build();
        d.Run.Step();
        int closed = 0;
        // Puts the callback straight into the director's dictionary under 77, as if a request were
        // waiting. Closing the ad must run it once and then remove the entry, so a later close
        // cannot run it again.
        d.Director.nativeInterstitialCloseDict[77] = () => closed++;
        ads.ShowNativeInterstitial(77);
        Assert.True(ads.nativeInterstitial!.ActiveSelf);
        Assert.Contains(ads.nativeInterstitial.FindChild("Panel")!.GetComponent<Image>()!.sprite, ads.ads.Take(4));

        GateAnswers.Press(d.Run, ads.nativeInterstitial.Find("Panel/ButtonClose")!);
        Assert.False(ads.nativeInterstitial.ActiveSelf);
        Assert.Equal(1, closed);
        Assert.False(d.Director.nativeInterstitialCloseDict.ContainsKey(77));
    }

    [Fact]
    public void A_second_test_double_goes_and_the_first_lives_across_scene_loads()
    {
        using var d = new DirectorFixture("", ZRKType.Channel.OPPO);
        var first = ZRKTestAdsBuilder.Build();
        d.Run.Step();
        var second = ZRKTestAdsBuilder.Build();
        d.Run.Step(2);
        Assert.True(second.IsDestroyed);
        // Loading another scene is the real check, since a node that was not kept across loads
        // would be gone after it.
        d.Run.Engine.Scenes.Build("BeautySalon");
        d.Run.Step();
        Assert.False(first.IsDestroyed);
        Assert.Same(first, World.FindObjectOfType<ZRKTestAds>());
    }

    [Fact]
    public void The_start_up_hook_makes_one_director_across_scene_loads()
    {
        using var d = new DirectorFixture("", ZRKType.Channel.OPPO);
        foreach (var scene in new[] { "BeautySalon", "HomeScreen", "BeautySalon" })
        {
            // The hook runs before each of three loads and the fixture already has a director, so
            // a hook that did not check for one would leave several.
            ZRKInit.AdManageInit();
            d.Run.Engine.Scenes.Build(scene);
            d.Run.Step(2);
        }
        var director = Assert.Single(d.Run.Engine.Scenes.FindObjectsOfType<ZRKVessaAdManager>());
        Assert.Same(d.Director, director);
        Assert.Equal(PublisherTemplates.Director, director.Node.Name);
        Assert.True(ZRKInit.isInit);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_patch_asks_for_its_ads_while_shown_and_closes_when_hidden(bool isShowInsert)
    {
        using var d = new DirectorFixture("", ZRKType.Channel.OPPO);
        var mgr = new Node("AdsMgr").AddComponent<AdsMgr>();
        d.Run.Step();
        Node holder;
        // Deferring holds back the component's start-up until the block ends, so isShowInsert is
        // set before Patch acts on it.
        using (d.Run.Engine.Lifecycle.Defer())
        {
            holder = new Node("Pieces");
            holder.AddComponent<Patch>().isShowInsert = isShowInsert;
        }
        d.Run.Step();
        // The flag governs the interstitial alone; the patch ad is asked for once in both cases.
        Assert.Equal(isShowInsert ? 1 : 0, d.Count("showWaterFallInterstitialAd"));
        Assert.Equal("showWaterFallPatchAd(10001)", Assert.Single(d.Host.Named("showWaterFallPatchAd")));
        holder.SetActive(false);
        d.Run.Step();
        Assert.Equal("closeWaterFallPatchAd(10001)", Assert.Single(d.Host.Named("closeWaterFallPatchAd")));
        Assert.NotNull(mgr);
    }

    /// <summary>
    /// BeautySalon is the scene with no pieces, and there the holder node itself must be missing,
    /// not just empty.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.DressUp, false, true)]
    [InlineData(SceneNames.Battle, true, false)]
    [InlineData(SceneNames.BeautySalon, false, false)]
    public void Each_listed_scene_gets_its_pieces_when_it_loads(string scene, bool patch, bool icon)
    {
        using var h = new FlowHarness();
        h.AddDirector();
        // ScenePieces has to be in place before the scene starts, because it adds its pieces when
        // a scene loads.
        new Node("ScenePieces").AddComponent<ScenePieces>();
        h.Runner.Step();
        h.Start(scene);
        var pieces = World.Find("Canvas/" + ScenePieces.NodeName);
        Assert.Equal(patch || icon, pieces != null);
        Assert.Equal(patch, pieces?.GetComponent<Patch>() != null);
        var floatIcon = pieces?.FindChild("FloatIcon")?.GetComponent<ZRKBtn>();
        Assert.Equal(icon, floatIcon != null);
        if (floatIcon != null)
        {
            Assert.Equal(ZRKBtn.BtnType.ACCOMPANYING, floatIcon.btnType);
            Assert.Equal(AdSlots.Flo, floatIcon.key);
        }
    }
}
