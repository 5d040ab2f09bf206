using System.Text;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Assets;

/// <summary>
/// Art drawn by a worker over pipes: the game must show the same pixels as drawing them itself,
/// say what it says today about bad SVG, and draw by itself (one line said) when the worker fails.
/// </summary>
public sealed class ArtWorkerTests : SvgArtFixture
{
    /// <summary>
    /// Gradient opacity, curved edges and a half-clear stroke give partly transparent pixels, where
    /// a lossy trip through the worker or the file would show.
    /// </summary>
    private const string Soft =
        "<svg xmlns='http://www.w3.org/2000/svg' width='37' height='23' viewBox='0 0 37 23'>" +
        "<defs><linearGradient id='g' x1='0' y1='0' x2='1' y2='1'>" +
        "<stop offset='0' stop-color='#ff8040' stop-opacity='0.9'/><stop offset='1' stop-color='#2040ff' stop-opacity='0.1'/>" +
        "</linearGradient></defs><ellipse cx='18.3' cy='11.7' rx='15.2' ry='9.1' fill='url(#g)'/>" +
        "<path d='M3 20 Q18 -4 34 20' stroke='#30c060' stroke-opacity='0.55' stroke-width='2.7' fill='none'/></svg>";

    private const string Broken = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect";
    private const string FallbackLine = "drawing art in this process";
    /// <summary>
    /// Links in the order the drawer asked for them, so a test can wait for a given worker to end.
    /// </summary>
    private readonly List<PipeWorkerLink> started = new();

    /// <summary>
    /// With no serve body the link runs the real server. The factory runs again whenever the drawer
    /// wants a replacement, so one drawer can add several links to started.
    /// </summary>
    private ArtDrawer Drawer(Func<Stream, Stream, int>? serve = null, double replySeconds = 20) =>
        new(() =>
        {
            var link = serve == null ? PipeWorkerLink.Server() : new PipeWorkerLink(serve);
            started.Add(link);
            return link;
        }, TimeSpan.FromSeconds(replySeconds));

    /// <summary>
    /// A null folder means the fixture's cache folder here, not art without a cache.
    /// </summary>
    private SvgArt Art(ArtDrawer drawer, string? folder = null) => new(folder ?? cache.FullName) { Drawer = drawer };

    /// <summary>
    /// The expected pixels, made with neither cache nor worker. The SVG must be drawable, since a
    /// null picture would throw here.
    /// </summary>
    private static uint[] DrawnHere(string svg, int w, int h) => SvgRasterizer.Rasterize(svg, w, h, 1f, "here", out _)!.ReadOnlyRaw.ToArray();

    private int FallbackLines => runner.LogLines.Count(l => l.Contains(FallbackLine, StringComparison.Ordinal));

    /// <summary>
    /// The density row expects sizes rounded up: 37 × 2.3 = 85.1 gives 86 and 23 × 2.3 = 52.9 gives
    /// 53.
    /// </summary>
    [Theory]
    [InlineData("density", 86, 53)]
    [InlineData("exact", 61, 40)]
    [InlineData("lazy", 61, 40)]
    public void AWorkersPictureIsThePictureDrawnHere(string kind, int w, int h)
    {
        using var drawer = Drawer();
        var art = Art(drawer);

        var t = kind switch
        {
            "density" => art.Texture(Soft, 2.3f, "soft")!,
            "exact" => art.Texture(Soft, 61, 40, "soft")!,
            _ => art.LazyTexture(Soft, 61, 40, "soft"),
        };

        Assert.Equal(DrawnHere(Soft, w, h), t.ReadOnlyRaw.ToArray());
        // Counted after the pixels were read, so this shows that making the texture and filling it
        // took one drawing between them. A picture from the worker counts in DrawnCount too.
        Assert.Equal((1, 1, 1), (drawer.Starts, drawer.Replies, art.DrawnCount));
        var file = Assert.Single(cache.GetFiles("*.png")).FullName;
        Assert.Equal(DrawnHere(Soft, w, h), PngCodec.Load(file)!.ReadOnlyRaw.ToArray());
        Assert.True(drawer.PeakResidentKb > 0, "the worker tells its peak memory");
        Assert.Equal(0, FallbackLines);
    }

    [Fact]
    public void APictureWhoseFileWentIsDrawnAgainByTheWorker()
    {
        using var drawer = Drawer();
        var t = Art(drawer).Texture(Soft, 61, 40, "soft")!;
        // Reading fills the texture, so that there are pixels to release below.
        _ = t.ReadOnlyRaw;
        Assert.True(t.ReleasePixels());
        // With both the pixels and the file gone, the next read has to go back to the worker.
        Assert.Single(cache.GetFiles("*.png")).Delete();

        Assert.Equal(DrawnHere(Soft, 61, 40), t.ReadOnlyRaw.ToArray());
        Assert.Equal(2, drawer.Replies);
        Assert.Single(cache.GetFiles("*.png"));
    }

    [Fact]
    public void BadSvgFromTheWorkerIsLoggedAsWhenDrawnHere()
    {
        // This art has no drawer set, so its log line is the wording the worker path must match.
        Assert.Null(new SvgArt(null).Texture(Broken, 10, 10, "broken"));
        var here = Assert.Single(runner.LogLines, l => l.StartsWith("Art 'broken' not drawn", StringComparison.Ordinal));
        using var drawer = Drawer();

        Assert.Null(Art(drawer).Texture(Broken, 10, 10, "broken"));

        // Both lines are in the same log: one from the art without a drawer and an identical one
        // from the worker path.
        Assert.Equal(2, runner.LogLines.Count(l => l == here));
        // Bad SVG is a proper reply, not a worker failure, so the drawer stays in use.
        Assert.True(drawer.Usable);
        Assert.Equal(1, drawer.Replies);
        Assert.Empty(cache.GetFiles("*.png"));
    }

    /// <summary>
    /// Each row holds a label, the worker's body and the text expected after "Art worker " in the
    /// log. A null body marks the row where the factory itself throws.
    /// </summary>
    public static TheoryData<string, Func<Stream, Stream, int>?, string> Failures => new()
    {
        { "ends before replying", (input, _) => { input.ReadByte(); return 1; }, "ended (exit code 1) before replying" },
        { "ends at once without a word", (_, _) => 0, "ended (exit code 0) before replying" },
        { "replies garbage", Garbage, "replied garbage (not a reply frame" },
        { "tells another size", WrongSize, "replied garbage (drew 7x7 for 61x40)" },
        { "never replies", (input, _) => { input.CopyTo(Stream.Null); return 0; }, "gave no reply in 0.5 s" },
        { "can't start", null, "could not start (IOException: no such program)" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailingWorkerIsSaidOnceAndTheArtIsDrawnHere(string what, Func<Stream, Stream, int>? serve, string line)
    {
        using var drawer = serve == null
            ? new ArtDrawer(() => throw new IOException("no such program"), TimeSpan.FromSeconds(20))
            : Drawer(serve, replySeconds: 0.5);
        var art = Art(drawer);

        var first = art.Texture(Soft, 61, 40, "soft");
        var second = art.Texture(Soft, 30, 20, "small");

        Assert.True(first != null, what);
        Assert.Equal(DrawnHere(Soft, 61, 40), first!.ReadOnlyRaw.ToArray());
        Assert.Equal(DrawnHere(Soft, 30, 20), second!.ReadOnlyRaw.ToArray());
        // Two pictures were asked for, yet the change to drawing here is said once.
        Assert.Equal(1, FallbackLines);
        Assert.True(runner.LogContains("Art worker " + line), string.Join("\n", runner.LogLines));
        Assert.False(drawer.Usable);
        // At most one, not exactly one, because in the last row the factory throws before a worker
        // exists.
        Assert.True(drawer.Starts <= 1, "no worker is started after one failed");
        Assert.Equal(2, cache.GetFiles("*.png").Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWorkerThatLeftIdleIsReplacedWithoutAWord(bool requestCrossedItsLeaving)
    {
        // The replacement worker runs this same body. If it waits in ReadExactly when its input
        // ends, the exception is an IOException, which the link turns into an exit code.
        using var drawer = Drawer((input, output) =>
        {
            ServeOne(input, output);
            // Leaves as an idle worker does; the game's next request may already be on its way.
            if (requestCrossedItsLeaving) input.ReadExactly(new byte[8]);
            return ArtWorkerServer.QuietExit;
        });
        var art = Art(drawer);

        var first = art.Texture(Soft, 61, 40, "soft")!;
        // Waiting makes sure the pipes are closed before the next request, since the link closes
        // them before its thread ends. A timeout gives null and fails the comparison.
        if (!requestCrossedItsLeaving) Assert.Equal(ArtWorkerServer.QuietExit, started[0].WaitForExit(TimeSpan.FromSeconds(30)));
        var second = art.Texture(Soft, 30, 20, "small")!;

        Assert.Equal(DrawnHere(Soft, 61, 40), first.ReadOnlyRaw.ToArray());
        Assert.Equal(DrawnHere(Soft, 30, 20), second.ReadOnlyRaw.ToArray());
        // In the crossed case the first worker swallows eight bytes of the second request, so that
        // request must be sent again in full to a new worker.
        Assert.Equal((2, 2), (drawer.Starts, drawer.Replies));
        Assert.Equal(0, FallbackLines);
    }

    [Fact]
    public void AFolderThatRefusesFilesIsSaidOnceAndTheWorkerNotAskedAgain()
    {
        // A plain file at this path keeps the folder from being created, so saving fails.
        var blocked = Path.Combine(cache.FullName, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var drawer = Drawer();
        var art = Art(drawer, blocked);

        var first = art.Texture(Soft, 61, 40, "soft")!;
        var second = art.Texture(Soft, 30, 20, "small")!;

        Assert.Equal(DrawnHere(Soft, 61, 40), first.ReadOnlyRaw.ToArray());
        Assert.Equal(DrawnHere(Soft, 30, 20), second.ReadOnlyRaw.ToArray());
        Assert.Single(runner.LogLines, l => l.StartsWith("Art cache not written", StringComparison.Ordinal));
        // The second picture was drawn without the worker, but the worker itself did not fail,
        // hence no fallback line.
        Assert.Equal(1, drawer.Replies);
        Assert.Equal(0, FallbackLines);
    }

    [Theory]
    [InlineData("input closed", "", 30, ArtWorkerServer.QuietExit)]
    [InlineData("idle", null, 0.05, ArtWorkerServer.QuietExit)]
    [InlineData("not a request", "GET / HTTP/1.1\r\n\r\n", 30, ArtWorkerServer.BadInputExit)]
    [InlineData("absurd size", "BDAQ\xff\xff\xff\x7f", 30, ArtWorkerServer.BadInputExit)]
    public void TheServerLeavesWithTheRightCode(string what, string? sent, double idleSeconds, int code)
    {
        using var link = PipeWorkerLink.Server(idleSeconds);
        // Null leaves the pipe open and silent, so in that row the idle limit is what ends the
        // server.
        if (sent != null)
        {
            link.Requests.Write(Encoding.Latin1.GetBytes(sent).Concat(new byte[16]).ToArray());
            link.Requests.Dispose();
        }

        Assert.True(link.WaitForExit(TimeSpan.FromSeconds(30)) == code, what);
    }

    /// <summary>
    /// The repeated group takes 3 + 3 + 4 + 2 = 12 bytes in UTF-8, so 9000 of them make 108000
    /// bytes. The padding shifts where those characters fall in the stream.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16 * 1024 - 1)]
    [InlineData(150 * 1024)]
    public void ARequestArrivesAsItWasSent(int padding)
    {
        // Text of every UTF-8 length, with four-byte characters wherever the pieces it is sent in meet.
        var svg = "<svg xmlns='http://www.w3.org/2000/svg'><title>" + new string('a', padding) +
                  string.Concat(Enumerable.Repeat("美丽🎀é", 9000)) + "</title></svg>";
        var sent = new ArtWorkerRequest(svg, 61, 0, 2.25f, "/tmp/美丽/art-61x0.png");
        using var wire = new MemoryStream();

        ArtWorkerProtocol.WriteRequest(wire, sent);
        wire.Position = 0;
        // ReadRequest takes the first byte apart from the stream. Arguments are evaluated before
        // the call, so it goes on from the second byte.
        var got = ArtWorkerProtocol.ReadRequest(wire, (byte)wire.ReadByte());

        Assert.Equal(sent, got);
        // Unread bytes would be taken for the start of the next request on the same pipe.
        Assert.Equal(wire.Length, wire.Position);
    }

    /// <summary>
    /// Answers one request through the real drawing code and returns, leaving the streams open for
    /// the caller.
    /// </summary>
    private static void ServeOne(Stream input, Stream output)
    {
        int first = input.ReadByte();
        ArtWorkerProtocol.WriteReply(output, ArtWorkerServer.Draw(ArtWorkerProtocol.ReadRequest(input, (byte)first)));
    }

    private static int Garbage(Stream input, Stream output)
    {
        input.ReadByte();
        output.Write("hello, this is not a reply frame"u8);
        output.Flush();
        // Stays until the input ends, so the drawer has to judge the bytes it got rather than an
        // early exit.
        input.CopyTo(Stream.Null);
        return 0;
    }

    private static int WrongSize(Stream input, Stream output)
    {
        var request = ArtWorkerProtocol.ReadRequest(input, (byte)input.ReadByte());
        var real = ArtWorkerServer.Draw(request);
        // The picture is really drawn at the size asked for; just the size told in the reply is
        // false.
        ArtWorkerProtocol.WriteReply(output, real with { Width = 7, Height = 7 });
        input.CopyTo(Stream.Null);
        return 0;
    }
}
