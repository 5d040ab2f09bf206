/*
 * Sends switch requests from ZRKTools over real HTTP to a loopback server and checks what the game
 * makes of the answers. Each test builds a Rig whose reply function sets the body and the delay,
 * starts a request, then steps frames until HttpFetcher has nothing in flight. The answer is read
 * from a callback or by asking again for the same id.
 */
using BeautyDuel.App;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>The remote-switch request through the app's real HTTP transport against a loopback server.</summary>
public class SwitchRequestTests
{
    private const string GoodReply = """
        {"code":200,"error":"","data":{"id":"7","switch":"1","rate":0.5,"is_free":1,"show_limit":3,"ad_area":"cn"}}
        """;

    private sealed class Rig : IDisposable
    {
        public readonly LoopbackServer Server;
        public readonly HttpClientTransport Http = new();
        public readonly HeadlessRunner Run;
        public readonly ZRKTools Tools;

        /// <summary>
        /// The transport is in place and the templates are registered before the tools node is
        /// loaded by name. Address and timeout are set on the component last, but before a test
        /// sends its first request.
        /// </summary>
        public Rig(Func<string, (string, TimeSpan)> reply)
        {
            Server = new LoopbackServer(reply);
            GameReset.Run();
            Run = new HeadlessRunner();
            Run.Engine.Scenes.CreateEmpty("HomeScreen");
            Run.Engine.Service<HttpFetcher>().Transport = Http;
            PublisherTemplates.Register(Run.Engine, new ZRKVessaAdEditor());
            Tools = Node.Instantiate(Resources.Load<Node>(PublisherTemplates.Tools)!).GetComponent<ZRKTools>()!;
            Tools.switchServer = Server.BaseAddress;
            Tools.requestTimeout = TimeSpan.FromSeconds(1);
        }

        /// <summary>Steps frames (each one returns at once) until the request has been answered or dropped.</summary>
        public int StepUntilSettled()
        {
            var fetcher = Run.Engine.Service<HttpFetcher>();
            var deadline = DateTime.UtcNow.AddSeconds(15);
            int frames = 0;
            // At least one frame runs even if nothing is in flight. The short sleep gives the
            // server real time, since a step returns at once, and the deadline turns a stuck
            // request into a failed assert instead of a hang.
            do
            {
                Run.Step();
                frames++;
                if (fetcher.InFlight > 0) Thread.Sleep(2);
            }
            while (fetcher.InFlight > 0 && DateTime.UtcNow < deadline);
            Assert.Equal(0, fetcher.InFlight);
            return frames;
        }

        public void Dispose()
        {
            Run.Dispose();
            Http.Dispose();
            Server.Dispose();
        }
    }

    [Fact]
    public void A_good_reply_arrives_on_a_later_frame_with_the_escaped_id_in_the_exact_query()
    {
        using var rig = new Rig(_ => (GoodReply, TimeSpan.Zero));
        // The first call has no reply to give and only starts the request; once the frames have
        // run, the same id yields the stored reply.
        Assert.Null(ZRKGlobal.GetServeData("a b&c"));
        rig.StepUntilSettled();

        var reply = ZRKGlobal.GetServeData("a b&c");
        Assert.NotNull(reply);
        // show_limit is the number 3 in the JSON but the text "3" here, and product_name, which
        // the body lacks, comes out as an empty string.
        Assert.Equal((200, "7", "1", 0.5f, 1, "3", "cn", ""), (reply!.code, reply.data.id, reply.data.@switch, reply.data.rate,
            reply.data.is_free, reply.data.show_limit, reply.data.ad_area, reply.data.product_name));
        // The id's space becomes %20 and its & becomes %26. The whole list is compared, so a
        // second recorded request would fail too.
        Assert.Equal(new[] { "/index.php/getNewSwitch?id=a%20b%26cvalue=3" }, rig.Server.Paths);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    public void A_body_that_is_not_a_json_object_gives_no_reply_and_one_line(string body)
    {
        using var rig = new Rig(_ => (body, TimeSpan.Zero));
        HttpRes? got = null;
        rig.Tools.Request("x", r => got = r);
        rig.StepUntilSettled();
        Assert.Null(got);
        // A failed request leaves no reply behind for its id. No frame is stepped after this call,
        // so the single log line below comes from the first request.
        Assert.Null(rig.Tools.Request("x"));
        Assert.Single(rig.Run.LogLines, l => l.Contains("zrk:::switch request failed"));
    }

    [Fact]
    public void A_huge_body_is_cut_off_at_the_cap_and_counts_as_failed()
    {
        // The body is well-formed JSON with four times the cap in filler, so its size is the
        // reason to refuse it, not its syntax.
        using var rig = new Rig(_ => ("{\"code\":1,\"error\":\"" + new string('x', ZRKTools.RequestBodyCap * 4) + "\"}", TimeSpan.Zero));
        HttpRes? got = null;
        rig.Tools.Request("x", r => got = r);
        rig.StepUntilSettled();
        Assert.Null(got);
        Assert.True(rig.Run.LogContains("reply too large"));
    }

    [Fact]
    public void A_slow_server_times_out_while_frames_keep_coming()
    {
        // The 20 s delay is longer than both the 1 s request timeout and the 15 s limit in
        // StepUntilSettled, so only the timeout can settle this request in time.
        using var rig = new Rig(_ => (GoodReply, TimeSpan.FromSeconds(20)));
        HttpRes? got = null;
        rig.Tools.Request("x", r => got = r);
        rig.Run.Step(30);
        Assert.Equal(1, rig.Run.Engine.Service<HttpFetcher>().InFlight);
        int frames = rig.StepUntilSettled();
        Assert.True(frames > 1);
        Assert.Null(got);
        Assert.True(rig.Run.LogContains("no reply within 1 s"));
    }
}
