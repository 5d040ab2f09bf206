/*
 * Checks item locks from the catalog's tier and worth down to a press on the item. ItemLocks.For
 * and ForCatalog turn catalog values into a state and a level, and Apply puts that lock on an item
 * node, with a LockedHolder overlay where it is needed. An item then opens by the player's level
 * or by the reward of a video, and a press while it is locked is answered with a bubble instead of
 * a click. The tests set the static currentLvl directly, before building the item that reads it.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Tests.Publisher;
using BeautyDuel.Game.Tests.Shell;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

using static BeautyDuel.Game.Core.ItemState.StateOfItemEnum;

namespace BeautyDuel.Game.Tests.Core;

public sealed class ItemLocksTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the harness and the click count
    /// start afresh and Dispose ends them together.
    /// </summary>
    private readonly StoreHarness h = new();
    /// <summary>
    /// Counts the presses that reach the item's own click listener; it must stay at 0 while the
    /// item is locked.
    /// </summary>
    private int itemClicks;

    public void Dispose() => h.Dispose();

    /// <summary>
    /// A video item is split by tier: High becomes Reward, which stays locked until an ad is
    /// watched, while Low and Mid become Video, which is open. The level is 0 except for
    /// Experience, which starts at 4.
    /// </summary>
    [Theory]
    [InlineData(ECategoryTier.Low, EValueMultiplier.Free, Normal, 0)]
    [InlineData(ECategoryTier.None, EValueMultiplier.None, Normal, 0)]
    [InlineData(ECategoryTier.High, EValueMultiplier.Exp, Experience, 4)]
    [InlineData(ECategoryTier.Mid, EValueMultiplier.Video, Video, 0)]
    [InlineData(ECategoryTier.Low, EValueMultiplier.Video, Video, 0)]
    [InlineData(ECategoryTier.High, EValueMultiplier.Video, Reward, 0)]
    public void The_lock_follows_what_the_catalog_says_the_item_is_worth(ECategoryTier tier, EValueMultiplier worth, ItemState.StateOfItemEnum state, int level)
    {
        Assert.Equal((state, level), ItemLocks.For(tier, worth));
    }

    [Fact]
    public void A_catalogs_experience_items_open_one_level_after_another()
    {
        var catalog = new[]
        {
            (ECategoryTier.Low, EValueMultiplier.Free), (ECategoryTier.High, EValueMultiplier.Exp), (ECategoryTier.High, EValueMultiplier.Video),
            (ECategoryTier.High, EValueMultiplier.Exp), (ECategoryTier.High, EValueMultiplier.Exp), (ECategoryTier.High, EValueMultiplier.Exp),
        };
        // Each Experience item opens 4 levels after the one before it, giving 4, 8 and 12, and the
        // fourth stays at 12. Items of other kinds in between do not move the count.
        Assert.Equal(new[] { (Normal, 0), (Experience, 4), (Reward, 0), (Experience, 8), (Experience, 12), (Experience, 12) }, ItemLocks.ForCatalog(catalog));
    }

    [Theory]
    [InlineData(EValueMultiplier.Free)]
    [InlineData(EValueMultiplier.Video)]
    public void Open_items_get_no_overlay(EValueMultiplier worth)
    {
        var item = Item(ECategoryTier.Mid, worth);
        Assert.Null(item.Node.FindChild(ItemState.LockedHolderName));
        Assert.True(item.IsOpen);
    }

    /// <summary>
    /// The limit is inclusive: level 3 already opens an item locked to level 3.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void An_experience_item_opens_at_its_level(int level, bool open)
    {
        GlobalVariables.currentLvl = level;
        var item = Item((Experience, 3));
        Assert.Equal(open, item.IsOpen);
        // The badge shows the level the item asks for, not the player's, and the text is there
        // even when the item is open.
        Assert.Equal("3级", item.Node.Find("LockedHolder/Badge/Level")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_level_reached_while_the_item_is_shown_opens_it()
    {
        GlobalVariables.currentLvl = 2;
        var item = Item((Experience, 3));
        // Ten points short of the requirement, so AddExperience(10) below lands exactly on 650 and
        // lifts the level from 2 to 3.
        GlobalVariables.experience = 640;
        GlobalVariables.nextLvlExpNeeded = 650;
        LevelUp bar;
        using (h.Engine.Lifecycle.Defer()) bar = new Node("Bar").AddComponent<LevelUp>();
        h.Runner.Step();
        Assert.False(item.IsOpen);

        bar.AddExperience(10);

        // No frame is stepped and the item is not enabled again: gaining the level is enough to
        // open it.
        Assert.True(item.IsOpen);
    }

    [Fact]
    public void Pressing_a_locked_item_bounces_thuds_and_says_what_opens_it_but_never_takes_it()
    {
        GlobalVariables.currentLvl = 1;
        var item = Item(ECategoryTier.Low, EValueMultiplier.Exp);
        var bubble = item.Node.Find("LockedHolder/Bubble")!;

        Press(item.Node);
        // A few frames put the badge in the middle of its bounce, so its scale can be seen to
        // differ from one.
        h.Runner.Step(5);

        Assert.Equal(0, itemClicks);
        Assert.True(bubble.ActiveSelf);
        Assert.Equal("4级解锁", bubble.FindChild("Text")!.GetComponent<Text>()!.text);
        Assert.NotEqual(Vector3.One, item.Node.Find("LockedHolder/Badge")!.LocalScale);
        Assert.Contains(SoundNames.CharacterLocked, h.Engine.Service<RecordingAudioDevice>().Played);
        // The bubble hides by itself after its time, and the item is still locked.
        h.Runner.AdvanceSeconds(ItemLockPress.BubbleSeconds);
        Assert.False(bubble.ActiveSelf);
        Assert.False(item.IsOpen);
    }

    [Fact]
    public void An_item_behind_a_video_asks_for_the_rewarded_slot_and_the_reward_opens_it()
    {
        var director = new Node("FakeDirector").AddComponent<FakeDirector>();
        var item = Item(ECategoryTier.High, EValueMultiplier.Video);
        Assert.False(item.IsOpen);

        Press(item.Node);
        // The press alone asks for no ad; the request follows only after the gate has been
        // answered.
        Assert.Empty(director.Requests);
        GateAnswers.Type(h.Runner);
        var request = Assert.Single(director.Requests);
        Assert.Equal(AdSlots.Video, request.Key);
        Assert.Equal("看视频解锁", item.Node.Find("LockedHolder/Bubble/Text")!.GetComponent<Text>()!.text);
        Assert.False(item.IsOpen);

        // Running the callback plays the part of the earned reward; the request itself left the
        // item closed.
        request.CallBack!();
        Assert.True(item.IsOpen);
        Assert.True(h.Runner.LogContains("UnlockItemForAds"));
        h.Runner.Step(30);
        Press(item.Node);
        // One click in total: the first press, made while the item was locked, was not passed on.
        Assert.Equal(1, itemClicks);
    }

    private ItemState Item(ECategoryTier tier, EValueMultiplier worth) => Item(ItemLocks.For(tier, worth));

    private ItemState Item((ItemState.StateOfItemEnum, int) itemLock)
    {
        ItemState item;
        // Start-up is held back until the node has its parts and its lock, so ItemState does not
        // wake before its state is set.
        using (h.Engine.Lifecycle.Defer())
        {
            var canvas = new Node("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1920f, 1080f);
            var rt = new Node("Earrings_2", canvas).AddComponent<RectTransform>();
            rt.sizeDelta = new Vector2(180f, 180f);
            var image = rt.Node.AddComponent<Image>();
            var button = rt.Node.AddComponent<Button>();
            button.targetGraphic = image;
            button.onClick.AddListener(() => itemClicks++);
            item = ItemLocks.Apply(rt.Node, itemLock);
        }
        h.Runner.Step();
        return item;
    }

    private void Press(Node node)
    {
        // Layout must be up to date before ScreenRect is read, or the tap could miss the item.
        Canvas.ForceUpdateCanvases();
        // The tap goes through the event system, so it meets the lock the way a player's press
        // does, which calling onClick directly would skip.
        PointerTap.At(h.Runner, node.GetComponent<RectTransform>()!.ScreenRect.center, throughEventSystem: true);
    }
}
