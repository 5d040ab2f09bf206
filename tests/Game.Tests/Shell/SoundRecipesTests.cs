/*
 * Checks the rendered sound clips by measuring their samples, with no listening involved. Most
 * theories run once for every recipe in SoundRecipes.All, looking up the recipe by name and its
 * clip through SoundLibrary. Get hands out shared clips, while Unshared gives a test a clip whose
 * samples it may release. Peak and Rms are the two measures of loudness that the limits are set
 * against.
 */
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Game.Tests.Shell;

public class SoundRecipesTests
{
    /// <summary>
    /// Rows are taken from the recipe list itself, so a new recipe is tested without a change here.
    /// Passing the name and not the recipe lets the test runner show each sound as its own case.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var r in SoundRecipes.All) data.Add(r.Name);
        return data;
    }

    /// <summary>
    /// The largest distance from zero on either side. An empty array makes Max throw, so a clip
    /// without samples fails the test.
    /// </summary>
    private static float Peak(float[] s) => s.Max(Math.Abs);

    /// <summary>
    /// Root mean square, the average loudness: a sine with a peak of 0.5 gives about 0.354. It
    /// tells a clip with one lone spike from one that carries sound throughout.
    /// </summary>
    private static double Rms(float[] s) => Math.Sqrt(s.Average(v => (double)v * v));

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_recipe_gives_an_audible_clean_clip_of_sensible_length(string name)
    {
        var clip = SoundLibrary.Get(name)!;
        var recipe = SoundRecipes.Find(name)!;

        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundRecipes.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 16f);
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v)));
        // The samples must reach the recipe's peak to three decimals. Volume is kept apart and
        // must not be worked into them.
        Assert.Equal(recipe.Peak, Peak(clip.Samples), 3);
        Assert.True(Rms(clip.Samples) > 0.03, $"{name} is nearly silent");
        if (recipe.Loop) Assert.InRange(clip.Length, 0.9f, 16f); // long enough not to drone
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_silent_run_keeps_no_samples_and_a_clip_made_again_sounds_the_same(string name)
    {
        // A clip of its own is needed: on the shared one, samples rendered for another test would
        // make the HoldsSamples check fail.
        var clip = SoundLibrary.Unshared(SoundRecipes.Find(name)!);
        var device = new BeautyDuel.Platform.Audio.RecordingAudioDevice();
        using (new HeadlessRunner())
        {
            int voice = device.Play(clip, 1f, loop: false);
            Assert.True(device.IsPlaying(voice));
        }
        Assert.False(clip.HoldsSamples);

        // Reading Samples renders them. After the release, the second read has to render again and
        // give equal values.
        var first = clip.Samples;
        Assert.Equal(clip.SampleCount, first.Length);
        Assert.True(clip.ReleaseSamples());
        Assert.Equal(first, clip.Samples);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void One_shots_start_and_end_silent_and_loops_join_without_a_jump(string name)
    {
        var s = SoundLibrary.Get(name)!.Samples;
        if (!SoundRecipes.Find(name)!.Loop)
        {
            // To four decimals, because a one-shot that begins or ends away from zero would be
            // heard as a click.
            Assert.Equal(0f, s[0], 4);
            Assert.Equal(0f, s[^1], 4);
            return;
        }
        // The step from the last sample to the first is no bigger than the steps inside the clip.
        float inner = 0;
        // Finds the largest step between neighbours. If it is 0.08, a seam of 0.05 passes and one
        // of 0.2 fails.
        for (int i = 1; i < s.Length; i++) inner = Math.Max(inner, Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= inner, $"{name} clicks at its seam");
    }

    [Fact]
    public void The_music_is_a_loop_of_several_bars_that_starts_and_ends_near_silence()
    {
        var music = SoundLibrary.Get(SoundNames.GameplayMusic)!;
        var s = music.Samples;

        Assert.True(SoundRecipes.Find(SoundNames.GameplayMusic)!.Loop);
        Assert.InRange(music.Length, 8f, 16f);
        // The first beat rises from silence; the bar before it ends on a short breath.
        Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[1]) < 0.01f);
        Assert.True(s.TakeLast(256).All(v => Math.Abs(v) < 0.01f));
        // Not a drone: every half second of the tune carries sound.
        int window = SoundRecipes.SampleRate / 2;
        // The bound leaves out the end of the tune, where the breath is allowed. In a clip of
        // exactly 8 s, which is 16 windows, the last window checked starts at 7 s, so the final
        // half second is not measured.
        for (int at = 0; at + window <= s.Length - window; at += window)
            Assert.True(Rms(s[at..(at + window)]) > 0.02, $"silent stretch at {at / (float)SoundRecipes.SampleRate:F1} s");
    }

    [Fact]
    public void The_music_sits_under_every_effect()
    {
        var music = SoundRecipes.Find(SoundNames.GameplayMusic)!;
        // Loudness as played is the peak of the samples times the source volume, so raising either
        // for the music can break this test.
        float musicLevel = music.Peak * music.Volume;

        foreach (var r in SoundRecipes.All.Where(r => r != music))
            Assert.True(r.Peak * r.Volume > musicLevel, $"{r.Name} is not above the music");
    }

    [Fact]
    public void The_five_clicks_are_different_sounds()
    {
        var clicks = new[] { SoundNames.ButtonClick, SoundNames.ButtonClick2, SoundNames.ButtonClick3, SoundNames.ButtonClick4, SoundNames.ButtonClick5 }
            .Select(n => SoundLibrary.Get(n)!.Samples).ToArray();

        // Each pair is compared once, ten for five clicks. Clips of different length count as
        // different.
        for (int a = 0; a < clicks.Length; a++)
            for (int b = a + 1; b < clicks.Length; b++)
                Assert.False(clicks[a].AsSpan().SequenceEqual(clicks[b]), $"clicks {a + 1} and {b + 1} are the same");
    }

    [Fact]
    public void Clips_are_made_once_and_shared()
    {
        Assert.Same(SoundLibrary.Get(SoundNames.Voting), SoundLibrary.Get(SoundNames.Voting));
    }

    [Fact]
    public void An_unknown_sound_is_null_with_a_log_line()
    {
        // The run is started so that there is a log to look the message up in.
        using var run = GameRunner.Start();

        Assert.Null(SoundLibrary.Get("Trombone"));
        Assert.True(run.LogContains("No sound named Trombone"));
    }

    [Fact]
    public void The_same_recipe_renders_the_same_samples_every_time()
    {
        var recipe = SoundRecipes.Find(SoundNames.ApplyShampoo)!;

        // The arrays are compared value by value, so any randomness in a recipe must repeat from
        // one render to the next. Releasing and remaking samples depends on this.
        Assert.Equal(recipe.Render(), recipe.Render());
    }
}
