/*
 * Checks the level bar component alone, on a small hand-built node tree instead of a full scene.
 * Bar creates the store, sets the static level and experience, and builds the ring, pointer, text
 * and particles that LevelUp works on. Each test then calls AddExperience or ExpChange and
 * compares the static values, the drawn parts and the settings file. The constructor's listener
 * records the static values at the moment of each level-up, which shows the order of changes
 * inside a call.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Core;

public sealed class LevelUpTests : IDisposable
{
    private readonly StoreHarness h = new();
    /// <summary>
    /// Holds copies of the values as they stood when the event fired, not as they are after the
    /// call.
    /// </summary>
    private readonly List<(int Level, int Exp, int Needed)> raised = new();

    public LevelUpTests()
    {
        // Clears the static event before subscribing, so handlers from elsewhere do not linger;
        // Dispose does the same to drop this one.
        LevelUp.ResetStatics();
        LevelUp.OnLevelUp += () => raised.Add((GlobalVariables.currentLvl, GlobalVariables.experience, GlobalVariables.nextLvlExpNeeded));
    }

    public void Dispose()
    {
        LevelUp.ResetStatics();
        h.Dispose();
    }

    /// <summary>A level bar as the scenes build it: ring with its pointer, level text, burst.</summary>
    private LevelUp Bar(int level = 1, int experience = 0)
    {
        // The store loads its statics from the settings file on creation, so level and experience
        // have to be set after it or they would be overwritten.
        h.CreateStore();
        GlobalVariables.currentLvl = level;
        GlobalVariables.experience = experience;
        LevelUp bar;
        // Holds back the creation steps until the block ends, so LevelUp finds its children and
        // their components complete.
        using (h.Engine.Lifecycle.Defer())
        {
            var node = new Node("LevelBar");
            var ring = new Node("YelowPart", node);
            ring.AddComponent<Image>().type = ImageType.Filled;
            new Node("PointerHolder", ring);
            new Node("Text", node).AddComponent<Text>();
            new Node("LvlUpParticle", node).AddComponent<ParticleSystem>().playOnAwake = false;
            bar = node.AddComponent<LevelUp>();
        }
        h.Runner.Step();
        return bar;
    }

    private static float Ring(LevelUp bar) => bar.imageProgress!.fillAmount;

    private static float Pointer(LevelUp bar) => bar.pointerHolder!.LocalEulerAngles.Z;

    /// <summary>
    /// Reaching the requirement is enough: 0 + 500 gives level 2 with 0 left, while 100 + 399 = 499
    /// stays at level 1. With 2000 added, 500 is taken off once and 1500 remains, although that
    /// exceeds the next 650.
    /// </summary>
    [Theory]
    [InlineData(450, 100, 2, 50, 500, 650)]
    [InlineData(0, 500, 2, 0, 500, 650)]
    [InlineData(0, 2000, 2, 1500, 500, 650)]
    [InlineData(100, 399, 1, 499, 0, 500)]
    public void Experience_raises_at_most_one_level_and_saves_the_three_keys(int before, int add, int level, int exp, int current, int next)
    {
        var bar = Bar(experience: before);

        bar.AddExperience(add);

        Assert.Equal((level, exp, current, next),
            (GlobalVariables.currentLvl, GlobalVariables.experience, GlobalVariables.currentLvlExpNeeded, GlobalVariables.nextLvlExpNeeded));
        Assert.Equal(level - 1, raised.Count);
        Assert.Equal(level.ToString(), bar.lvlText!.text);
        // The ring stops at full while the pointer keeps turning: 1500 / 650 draws a ring of 1 but
        // a pointer near -831 degrees.
        Assert.Equal(Math.Min(1f, (float)exp / next), Ring(bar), 4);
        Assert.Equal(-(float)exp / next * 360f, Pointer(bar), 2);
        // A fresh store on the same path reads the file, so values held only in memory would not
        // pass.
        var saved = new BeautyDuel.Platform.Storage.SettingsStore(h.SettingsPath);
        Assert.Equal((exp, level, current),
            (saved.GetInt(SettingsKeys.Experience), saved.GetInt(SettingsKeys.CurrentLvl), saved.GetInt(SettingsKeys.CurrentLvlExpNeeded)));
    }

    [Fact]
    public void Experience_left_over_counts_at_the_next_calls_one_level_each()
    {
        var bar = Bar();
        bar.AddExperience(2000);
        Assert.Equal(1f, Ring(bar));
        Assert.Equal(-1500f / 650f * 360f, Pointer(bar), 2);
        Assert.Equal(1500f / 650f * 360f, bar.buttonAngle, 2);

        // Adding zero still runs the level check: 1500 - 650 = 850 meets the next 850 exactly, and
        // the call after that leaves 0 with 1100 needed.
        bar.AddExperience(0);
        Assert.Equal((3, 850, 850), (GlobalVariables.currentLvl, GlobalVariables.experience, GlobalVariables.nextLvlExpNeeded));
        bar.AddExperience(0);
        Assert.Equal((4, 0, 1100), (GlobalVariables.currentLvl, GlobalVariables.experience, GlobalVariables.nextLvlExpNeeded));
        Assert.Equal(new[] { 2, 3, 4 }, raised.Select(r => r.Level));
        // Listeners see the new level before the requirements move on.
        Assert.Equal((2, 2000, 500), raised[0]);
    }

    [Fact]
    public void A_level_up_bursts_the_particles()
    {
        var bar = Bar(experience: 490);
        Assert.False(bar.lvlUpParticle!.isPlaying);
        // 495 stays below 500, and the next 5 points reach it exactly.
        bar.AddExperience(5);
        Assert.False(bar.lvlUpParticle.isPlaying);
        bar.AddExperience(5);
        Assert.True(bar.lvlUpParticle.isPlaying);
    }

    [Fact]
    public void Adding_nothing_below_the_requirement_only_redraws_and_saves()
    {
        var bar = Bar(level: 2, experience: 130);
        // Bar sets level and experience but not the requirement, which has to be 650 here for 130
        // / 650 = 0.2.
        GlobalVariables.nextLvlExpNeeded = 650;
        // Puts the ring at a wrong fill first, so that 0.2 afterwards can only come from a redraw.
        bar.ExpChange(0.9f);
        int saves = h.Engine.Settings.SaveCount;

        bar.AddExperience(0);

        Assert.Empty(raised);
        Assert.Equal((2, 130), (GlobalVariables.currentLvl, GlobalVariables.experience));
        Assert.Equal(0.2f, Ring(bar), 4);
        Assert.Equal(saves + 1, h.Engine.Settings.SaveCount);
        Assert.False(bar.lvlUpParticle!.isPlaying);
    }

    [Fact]
    public void A_fresh_install_shows_level_one_and_an_empty_ring()
    {
        var bar = Bar();
        Assert.Equal("1", bar.lvlText!.text);
        Assert.Equal(0f, Ring(bar));
        Assert.Equal(0f, Pointer(bar));
    }

    /// <summary>
    /// An amount of 2 fills the ring to 1 and turns the pointer by -720 degrees; not-a-number sets
    /// both to 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void The_ring_takes_not_a_number_as_nothing_and_the_pointer_is_not_clamped(float amount, float ring)
    {
        var bar = Bar();
        bar.ExpChange(amount);
        Assert.Equal(ring, Ring(bar));
        Assert.Equal(float.IsNaN(amount) ? 0f : -amount * 360f, Pointer(bar), 2);
    }
}
