/*
 * Tests what a ZRKBtn does for its type, slot key, channel and way of being touched. DialogFixture
 * gives a director that records requests, so a test can run a request's callback by hand and see
 * whether another slot is asked for. The parental gate test uses a DirectorFixture instead,
 * because there the calls that reach the host matter. Button sets up a button before it starts,
 * while Plain creates the canvas and the pressable node underneath it.
 */
using System.Numerics;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell.Gate;
using BeautyDuel.Game.Tests.Publisher.Dialogs;
using BeautyDuel.Game.Tests.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Publisher.Buttons;

public class ZRKBtnTests
{
    [Fact]
    public void An_accompanying_button_asks_on_every_enable_and_chains_its_callback_each_time()
    {
        using var f = new DialogFixture(ZRKType.Channel.OPPO);
        var btn = Button(f, ZRKBtn.BtnType.ACCOMPANYING, key: "flo", callBack: "nat_1");
        // Each round adds two requests, one on enable and one from the callback, so the count on
        // entering rounds 1, 2 and 3 is 1, 3 and 5.
        for (int round = 1; round <= 3; round++)
        {
            Assert.Equal(round * 2 - 1, f.Director.Requests.Count);
            Assert.Equal("flo", f.Director.Requests[^1].Key);
            f.Director.Requests[^1].CallBack!();
            Assert.Equal("nat_1", f.Director.Requests[^1].Key);
            // The chained request carries no callback, so the chain stops after one link.
            Assert.Null(f.Director.Requests[^1].CallBack);
            // Turning the node off and on again is what makes the next round's request.
            btn.Node.SetActive(false);
            f.Run.Step();
            btn.Node.SetActive(true);
            f.Run.Step();
        }
        // Presses do nothing for it.
        int before = f.Director.Requests.Count;
        f.Press(btn.Node);
        Assert.Equal(before, f.Director.Requests.Count);
    }

    [Fact]
    public void Without_a_chained_slot_a_completed_request_asks_for_nothing_more()
    {
        using var f = new DialogFixture();
        var btn = Button(f, ZRKBtn.BtnType.AD_CLICK_EVENT, key: "nat");
        // This type waits for a press, so showing the button asks for nothing.
        Assert.Empty(f.Director.Requests);
        f.Press(btn.Node);
        var request = Assert.Single(f.Director.Requests);
        request.CallBack!();
        Assert.Single(f.Director.Requests);
    }

    /// <summary>
    /// The fixture runs as OPPO. A VIVO button is hidden or shown by isActive but does nothing when
    /// pressed, whereas for a matching channel or NONE the button is shown and works even with
    /// isActive false.
    /// </summary>
    [Theory]
    [InlineData(ZRKType.Channel.VIVO, false, false, false)]
    [InlineData(ZRKType.Channel.VIVO, true, true, false)]
    [InlineData(ZRKType.Channel.OPPO, false, true, true)]
    [InlineData(ZRKType.Channel.NONE, false, true, true)]
    public void A_button_of_another_channel_is_shown_by_is_active_and_stays_inert(ZRKType.Channel channel, bool isActive, bool shown, bool works)
    {
        using var f = new DialogFixture(ZRKType.Channel.OPPO);
        var btn = Button(f, ZRKBtn.BtnType.AD_CLICK_EVENT, key: "nat", channel: channel, isActive: isActive);
        Assert.Equal(shown, btn.Node.ActiveSelf);
        if (shown) f.Press(btn.Node);
        Assert.Equal(works ? 1 : 0, f.Director.Requests.Count);
    }

    [Theory]
    [InlineData(ZRKBtn.BtnType.AGE, DialogTemplates.AgeName)]
    [InlineData(ZRKBtn.BtnType.PRIVACY, DialogTemplates.PrivacyName)]
    public void The_notice_buttons_send_their_message_to_the_tools_node(ZRKBtn.BtnType type, string dialog)
    {
        using var f = new DialogFixture();
        f.Press(Button(f, type).Node);
        f.Run.Step();
        var shown = Assert.Single(f.Tools.Node.Children, c => c.ActiveSelf && c.Name == dialog);
        Assert.NotNull(shown.GetComponent<ZRKPanel>());
    }

    [Fact]
    public void More_games_and_a_rewarded_slot_wait_for_the_parental_gate_and_other_slots_do_not()
    {
        // The two records give the slots different kinds of ad: "video" ends up as a reward video
        // call and "nat_1" as a native banner call, which is why one waits for the gate and the
        // other does not.
        using var d = new DirectorFixture("""
            {"type":"OPPOData","adType":4,"showKey":"video","param":301,"adId":"v"},
            {"type":"OPPOData","adType":2,"showKey":"nat_1","param":302,"adId":"b"}
            """, ZRKType.Channel.OPPO);
        d.Run.Engine.Service<EventSystem>();
        // The buttons are 200 wide and sit 500 apart, so a press lands on one of them alone.
        var more = Plain(d.Run.Engine, ZRKBtn.BtnType.MORE_GAME, "", x: -500f);
        var video = Plain(d.Run.Engine, ZRKBtn.BtnType.AD_CLICK_EVENT, "video", x: 0f);
        var banner = Plain(d.Run.Engine, ZRKBtn.BtnType.AD_CLICK_EVENT, "nat_1", x: 500f);
        d.Run.Step(2);

        GateAnswers.Press(d.Run, banner.Node);
        d.Run.Step(2);
        Assert.Null(ParentalGate.Open);
        Assert.Equal(1, d.Count("showNativeBanner"));

        GateAnswers.Press(d.Run, video.Node);
        d.Run.Step(2);
        // The press only opens the gate; the video is requested once the answer has been typed.
        Assert.Equal(0, d.Count("showRewardVideo"));
        GateAnswers.Type(d.Run);
        d.Run.Step(2);
        Assert.Equal(1, d.Count("showRewardVideo"));

        GateAnswers.Press(d.Run, more.Node);
        Assert.Empty(d.Host.Named("jump"));
        // Closing the gate drops the waiting jump, so the button must be pressed again and the new
        // gate answered before the host is called.
        GateAnswers.Press(d.Run, GateAnswers.Open().Node.Find("Card/ButtonClose")!);
        Assert.Empty(d.Host.Named("jump"));
        GateAnswers.Press(d.Run, more.Node);
        GateAnswers.Type(d.Run);
        Assert.Equal("jump(3)", Assert.Single(d.Host.Named("jump")));
    }

    [Fact]
    public void A_collision_button_is_pressed_by_a_touch_on_its_collider_through_the_camera_ray()
    {
        using var f = new DialogFixture();
        // The camera stands 10 units in front of the z = 0 plane that holds the poster, so screen
        // points can be worked out from world points on that plane.
        var cam = new Node("Main Camera") { LocalPosition = new Vector3(0f, 0f, -10f) };
        var camera = cam.AddComponent<Camera>();
        var target = new Node("Poster") { LocalPosition = new Vector3(2f, 1f, 0f) };
        target.AddComponent<MeshCollider>().size = new Vector2(2f, 2f);
        var btn = target.AddComponent<ZRKBtn>();
        btn.btnType = ZRKBtn.BtnType.AGE;
        btn.useType = ZRKBtn.UseType.COLLISION;
        f.Run.Step();
        // A collision button gets no UI Button component; its touches come through the collider.
        Assert.Null(target.GetComponent<Button>());

        // The 2 by 2 collider centred on (2, 1) covers x from 1 to 3 and y from 0 to 2. The point
        // (-3, 1) misses it, while (2.5, 1.5) is inside but off centre.
        var beside = camera.WorldToScreenPoint(new Vector3(-3f, 1f, 0f));
        PointerTap.At(f.Run, new Vector2(beside.X, beside.Y));
        Assert.Null(f.Tools.AgeAppropriateTipsObj);
        var on = camera.WorldToScreenPoint(new Vector3(2.5f, 1.5f, 0f));
        PointerTap.At(f.Run, new Vector2(on.X, on.Y));
        Assert.True(f.Tools.AgeAppropriateTipsObj?.ActiveSelf);
    }

    private static ZRKBtn Button(DialogFixture f, ZRKBtn.BtnType type, string key = "", string callBack = "",
        ZRKType.Channel channel = ZRKType.Channel.NONE, bool isActive = true)
    {
        ZRKBtn btn;
        // An accompanying button sends its request as soon as it is enabled, so start-up is
        // deferred until key, callback, channel and isActive are set. Without this it would act on
        // default values.
        using (f.Run.Engine.Lifecycle.Defer())
        {
            btn = Plain(f.Run.Engine, type, key);
            btn.callBack = callBack;
            btn.channel = channel;
            btn.isActive = isActive;
        }
        f.Run.Step();
        return btn;
    }

    // A picture-less UI button on its own canvas, big enough to press.
    private static ZRKBtn Plain(Engine engine, ZRKBtn.BtnType type, string key, float x = 0f)
    {
        var canvas = new Node("ButtonCanvas" + type + key);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var node = new Node("Btn", canvas);
        var rt = node.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(200f, 200f);
        rt.anchoredPosition = new Vector2(x, 0f);
        // The image has no sprite but must accept raycasts, as it is the area that a press hits.
        node.AddComponent<Image>().raycastTarget = true;
        var btn = node.AddComponent<ZRKBtn>();
        btn.btnType = type;
        btn.key = key;
        return btn;
    }
}
