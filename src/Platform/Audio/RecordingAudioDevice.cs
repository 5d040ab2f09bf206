using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Audio;

/// <summary>A silent device: voices play for their clip's length (or forever when looping) and every call is recorded.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, (AudioClip Clip, double Start, bool Loop)> voices = new();
    private readonly List<AudioEvent> events = new();
    private int next = 1;

    public IReadOnlyList<AudioEvent> Events => events;

    public IEnumerable<string> Played => events.Where(e => e.Action == "play").Select(e => e.Clip);

    public void ClearLog() => events.Clear();

    private static double Now => Engine.Current?.Clock.RealTime ?? 0;

    /// <summary>Oldest entries are dropped past this, so a long silent run doesn't grow without end.</summary>
    public const int MaxEvents = 10_000;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // Finished one-shots are forgotten once there are a few, so the table stays small.
        if (voices.Count > 64)
            foreach (var done in voices.Where(v => !v.Value.Loop && Now - v.Value.Start >= v.Value.Clip.Length).Select(v => v.Key).ToList())
                voices.Remove(done);
        if (events.Count >= MaxEvents) events.RemoveRange(0, events.Count - MaxEvents + 1);
        int id = next++;
        voices[id] = (clip, Now, loop);
        events.Add(new AudioEvent(Now, "play", clip.Name, volume, loop));
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (events.Count >= MaxEvents) events.RemoveAt(0);
        events.Add(new AudioEvent(Now, "stop", v.Clip.Name, 0, v.Loop));
    }

    public void SetVolume(int voice, float volume) { }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || Now - v.Start < v.Clip.Length);
}
