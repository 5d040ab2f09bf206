using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// The voice of each name. A recording wins: a clip registered as resource "Voices/KEY", or a WAV
/// embedded as "Voices/KEY.wav" (files under Content/Voices). Without one the name gets its chime,
/// made once per process and shared.
/// </summary>
public static class NameVoices
{
    public const string Folder = "Voices";

    private const float ChimePeak = 0.75f;
    private static readonly Dictionary<string, AudioClip> Chimes = new(StringComparer.Ordinal);

    /// <summary>The clip that says <paramref name="name"/>.</summary>
    public static AudioClip ClipFor(GirlName name) => Recorded(name.Key) ?? Chime(name);

    /// <summary>A recording of the key, or null when the game has none.</summary>
    public static AudioClip? Recorded(string key)
    {
        string path = Folder + "/" + key;
        var engine = Engine.Current;
        if (engine != null && engine.Resources.Contains(path) && engine.Resources.Load<AudioClip>(path) is { } registered)
            return registered;
        var bytes = BeautyDuel.Game.Kit.EmbeddedContent.ReadBytes(path + ".wav");
        if (bytes == null) return null;
        var clip = WavDecoder.TryDecode(bytes, "Name_" + key, out var error);
        if (clip == null) Log.Warning($"Voice {path}.wav skipped ({error}); the name's chime plays instead");
        return clip;
    }

    /// <summary>The synthesised chime of the name's tones.</summary>
    public static AudioClip Chime(GirlName name)
    {
        lock (Chimes)
        {
            if (Chimes.TryGetValue(name.Key, out var known)) return known;
            var (tones, seed) = (name.Tones, Seed(name.Key));
            var clip = new AudioClip("NameChime_" + name.Key, () => Synth.Normalize(SoundShapes.SoftEdges(NameChime.Render(tones, seed)), ChimePeak), SoundShapes.Rate);
            Chimes[name.Key] = clip;
            return clip;
        }
    }

    // Stable across runs (string.GetHashCode is not), so a name always twinkles the same way.
    private static uint Seed(string key)
    {
        uint h = 2166136261;
        foreach (char c in key) h = (h ^ c) * 16777619;
        return h;
    }
}
