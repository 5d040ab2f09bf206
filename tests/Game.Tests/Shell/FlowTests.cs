using BeautyDuel.Game.Shell;

namespace BeautyDuel.Game.Tests.Shell;

public class FlowTests
{
    [Fact]
    public void A_run_goes_from_the_intro_through_the_splash_to_the_home_screen()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.Intro);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen), $"stuck in {h.Scene}");
        Assert.Equal(new[] { SceneNames.Intro, SceneNames.Splash, SceneNames.HomeScreen }, h.Arrivals);
    }
}
