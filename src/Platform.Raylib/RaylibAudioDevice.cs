using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// The sound card through raylib. One-shots play as aliases of one loaded sound per clip (so a clip
/// can overlap itself); loops are streams refilled each frame, so they wrap without a gap. Finished
/// one-shots are released in the frame step.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IFrameSystem, IDisposable
{
    // Sub-buffer of a looping stream: 4096 frames is ~93 ms at 44.1 kHz, far more than one frame.
    private const int StreamFrames = 4096;
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, RaylibVoice> voices = new();
    private readonly List<int> finished = new();
    private readonly short[] streamChunk = new short[StreamFrames];
    private int next = 1;
    private bool disposed;

    private RaylibAudioDevice() { }

    public FramePhase Phase => FramePhase.BeforeLateWork;

    /// <summary>Opens the default sound device; without one, a recording device (and one log line).</summary>
    public static IAudioDevice Open()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitAudioDevice();
        if (Rl.IsAudioDeviceReady())
        {
            Rl.SetAudioStreamBufferSizeDefault(StreamFrames);
            return new RaylibAudioDevice();
        }
        Log.Warning("No audio device could be opened; sounds are kept silent");
        return new RecordingAudioDevice();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (disposed || clip.Samples.Length == 0) return 0;
        int id = next++;
        var voice = new RaylibVoice(clip, loop);
        if (loop)
        {
            voice.Stream = Rl.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            Rl.SetAudioStreamVolume(voice.Stream, volume);
            Feed(voice);
            Rl.PlayAudioStream(voice.Stream);
        }
        else
        {
            voice.Alias = Rl.LoadSoundAlias(SoundOf(clip));
            Rl.SetSoundVolume(voice.Alias, volume);
            Rl.PlaySound(voice.Alias);
        }
        voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) Release(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Loop) Rl.SetAudioStreamVolume(v.Stream, volume);
        else Rl.SetSoundVolume(v.Alias, volume);
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || Rl.IsSoundPlaying(v.Alias));

    /// <summary>Frame step: tops up looping streams and lets go of finished one-shots.</summary>
    public void Run(Engine engine)
    {
        foreach (var (id, v) in voices)
        {
            if (v.Loop) Feed(v);
            else if (!Rl.IsSoundPlaying(v.Alias)) finished.Add(id);
        }
        foreach (var id in finished) Stop(id);
        finished.Clear();
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToPcm(clip.Samples[i]);
        fixed (short* p = pcm)
        {
            // The sound keeps its own copy in the device's format; the wave only lends the data.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            sound = Rl.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        // The sound holds its own copy; a clip that can make its samples again drops them.
        clip.ReleaseSamples();
        return sound;
    }

    private unsafe void Feed(RaylibVoice v)
    {
        var samples = v.Clip.Samples;
        // Both halves of the stream may be free at once; never more.
        for (int round = 0; round < 2 && Rl.IsAudioStreamProcessed(v.Stream); round++)
        {
            for (int i = 0; i < StreamFrames; i++)
            {
                streamChunk[i] = ToPcm(samples[v.Cursor]);
                if (++v.Cursor >= samples.Length) v.Cursor = 0;
            }
            fixed (short* p = streamChunk) Rl.UpdateAudioStream(v.Stream, p, StreamFrames);
        }
    }

    private static void Release(RaylibVoice v)
    {
        if (v.Loop)
        {
            Rl.StopAudioStream(v.Stream);
            Rl.UnloadAudioStream(v.Stream);
        }
        else
        {
            Rl.StopSound(v.Alias);
            Rl.UnloadSoundAlias(v.Alias);
        }
    }

    private static short ToPcm(float s) => (short)Math.Clamp((int)MathF.Round(s * 32767f), short.MinValue, short.MaxValue);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var s in sounds.Values) Rl.UnloadSound(s);
        sounds.Clear();
        Rl.CloseAudioDevice();
    }
}
