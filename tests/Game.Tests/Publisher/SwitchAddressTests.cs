/*
 * Checks how a server and an open id become the address of the switch request, and what a request
 * does when there is no network. The first test feeds rows of input to the static address builder.
 * The second puts a tools component on a node of its own and reads the number of requests in
 * flight from HttpFetcher before and after one frame.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Game.Tests.Publisher;

public class SwitchAddressTests
{
    [Theory]
    [InlineData("https://switch.test", "42", "https://switch.test/index.php/getNewSwitch?id=42value=3")]
    [InlineData("https://switch.test/api/", "x/../y?z#", "https://switch.test/api/index.php/getNewSwitch?id=x%2F..%2Fy%3Fz%23value=3")]
    [InlineData("http://127.0.0.1:8080", "", "http://127.0.0.1:8080/index.php/getNewSwitch?id=value=3")]
    [InlineData("http://switch.test", "1", null)]
    [InlineData("ftp://switch.test", "1", null)]
    [InlineData("https://switch.test/?a=1", "1", null)]
    [InlineData("", "1", null)]
    [InlineData("not an address", "1", null)]
    public void The_address_keeps_the_query_exact_escapes_the_id_and_refuses_plain_outside_servers(string server, string openId, string? expected)
    {
        using var run = GameRunner.Start();
        Assert.Equal(expected, ZRKTools.Address(server, openId)?.AbsoluteUri);
    }

    [Fact]
    public void Without_a_network_the_request_fails_on_a_later_frame_without_a_reply()
    {
        using var run = GameRunner.Start();
        run.Engine.Scenes.CreateEmpty("HomeScreen");
        var tools = new BeautyDuel.Platform.Core.Node("ZRKTools").AddComponent<ZRKTools>();
        tools.switchServer = "https://switch.test";
        bool answered = false;
        tools.Request("1", _ => answered = true);
        Assert.Equal(1, run.Engine.Service<HttpFetcher>().InFlight);
        // The failure is delivered during this step, so the count has to be read as 1 before it
        // and as 0 after it.
        run.Step();
        Assert.Equal(0, run.Engine.Service<HttpFetcher>().InFlight);
        Assert.False(answered);
        Assert.True(run.LogContains("zrk:::switch request failed: no network"));
    }
}
