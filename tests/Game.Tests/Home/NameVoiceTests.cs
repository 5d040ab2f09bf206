/*
 * Checks the pool of names and the sounds that say them. The pool's entries must be distinct and
 * well formed, a chime must move the way each syllable's tone does, and a registered recording
 * must take the place of the chime. The tests on the pool and the chimes need no engine; the last
 * two start a HomeHarness, because recordings are registered with its engine and the scene's name
 * objects are built there.
 */
using BeautyDuel.Game.Shell.Home;
using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Tests.Home;

public class NameVoiceTests
{
    [Fact]
    public void The_pool_has_at_least_eight_distinct_chinese_names_each_with_its_own_tune()
    {
        var pool = NamePool.All;
        Assert.True(pool.Count >= 8);
        Assert.Equal(pool.Count, pool.Select(n => n.Name).Distinct().Count());
        Assert.Equal(pool.Count, pool.Select(n => n.Key).Distinct().Count());
        // Tones are joined into text so that Distinct compares their values, as in "3,4".
        Assert.Equal(pool.Count, pool.Select(n => string.Join(",", n.Tones)).Distinct().Count());
        Assert.All(pool, n =>
        {
            Assert.All(n.Name, c => Assert.InRange(c, '\u4E00', '\u9FFF'));
            Assert.Equal(n.Name.Length, n.Tones.Length);
            Assert.All(n.Tones, t => Assert.InRange(t, 1, 4));
            Assert.Matches("^[a-z]+$", n.Key);
        });
    }

    /// <summary>
    /// Tone 3 has a test of its own, since it changes direction and one sign for each step would
    /// not describe it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(4, -1, -1)]
    public void A_syllables_notes_move_the_way_its_tone_moves(int tone, int firstStep, int overall)
    {
        var hz = NameChime.Contour(tone).Select(NameChime.Hz).ToArray();
        Assert.Equal(firstStep, Math.Sign(hz[1] - hz[0]));
        Assert.Equal(overall, Math.Sign(hz[^1] - hz[0]));
    }

    [Fact]
    public void The_third_tone_dips_below_where_it_starts_and_comes_back_up()
    {
        var hz = NameChime.Contour(3).Select(NameChime.Hz).ToArray();
        Assert.True(hz.Min() < hz[0]);
        Assert.True(hz[^1] > hz[0]);
    }

    [Fact]
    public void Every_name_gets_its_own_chime_of_a_length_that_follows_its_syllables()
    {
        var clips = NamePool.All.Select(NameVoices.Chime).ToArray();
        for (int i = 0; i < clips.Length; i++)
        {
            Assert.Equal(NameChime.Length(NamePool.All[i].Tones.Length), clips[i].Length, 2);
            Assert.InRange(clips[i].Samples.Max(MathF.Abs), 0.5f, 0.8f);
            // Each clip is compared with earlier ones only, so a pair is checked once and no clip
            // meets itself.
            for (int j = 0; j < i; j++) Assert.False(clips[i].Samples.SequenceEqual(clips[j].Samples), $"{NamePool.All[i].Name} sounds like {NamePool.All[j].Name}");
        }
        Assert.True(NameChime.Length(3) > NameChime.Length(2));
    }

    [Fact]
    public void A_recorded_voice_wins_over_the_chime_for_its_name_only()
    {
        var recorded = new AudioClip("xiaomei-recorded", new float[2205], 22050);
        using var h = new HomeHarness();
        h.Engine.Resources.Register(NameVoices.Folder + "/xiaomei", recorded);
        // A resource of the wrong type sits at this name's path, so ClipFor must pass over it and
        // use the chime.
        h.Engine.Resources.Register(NameVoices.Folder + "/lili", "not a sound");

        Assert.Same(recorded, NameVoices.ClipFor(NamePool.All.Single(n => n.Key == "xiaomei")));
        var lili = NamePool.All.Single(n => n.Key == "lili");
        // Same compares references, so Chime has to hand back one and the same clip when asked
        // twice for a name.
        Assert.Same(NameVoices.Chime(lili), NameVoices.ClipFor(lili));
    }

    [Fact]
    public void Each_name_of_the_scenes_pool_has_a_voice_that_says_it()
    {
        using var h = new HomeHarness();
        var home = h.Home;
        var all = home.characterNames.Concat(home.selectedCharacterNames).ToArray();
        Assert.Equal(NamePool.All.Count, all.Length);
        Assert.All(all, n => Assert.Same(NameVoices.ClipFor(NamePool.All.Single(p => p.Name == n!.name)), n!.nameAudio!.clip));
    }
}
