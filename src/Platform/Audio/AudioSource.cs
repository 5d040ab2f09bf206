/*
 * Keeps the handle of one voice on the current engine's device. Play replaces that voice, the
 * volume and mute setters push their combined level to it, and Stop or disabling ends it.
 * One-shots bypass the handle.
 */
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Audio;

/// <summary>Plays one clip at a time on the engine's audio device (plus fire-and-forget one-shots).</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// 0 means nothing to stop or adjust; a clip that ends by itself leaves its handle here until
    /// Stop.
    /// </summary>
    private int voice;
    private bool muteValue;
    private float volumeValue = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(value, 0f, 1f);
            if (voice != 0) Device.SetVolume(voice, EffectiveVolume);
        }
    }

    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            if (voice != 0) Device.SetVolume(voice, EffectiveVolume);
        }
    }

    public bool isPlaying => voice != 0 && Device.IsPlaying(voice);

    /// <summary>
    /// Muting leaves volumeValue alone, so 0.7 becomes 0 while muted and 0.7 again after.
    /// </summary>
    private float EffectiveVolume => muteValue ? 0f : volumeValue;

    /// <summary>The device of the current engine; a recording one when the backend gave none.</summary>
    public static IAudioDevice Device
    {
        get
        {
            var e = Engine.Require();
            return e.TryService<IAudioDevice>() ?? e.Service<RecordingAudioDevice>();
        }
    }

    protected internal override void Awake()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        // Runs before the null check, so playing a null clip still ends the old voice.
        Stop();
        if (clip == null) return;
        voice = Device.Play(clip, EffectiveVolume, loop);
    }

    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot == null) return;
        // The returned handle is dropped, so later volume, mute or Stop calls don't reach this
        // shot.
        Device.Play(shot, muteValue ? 0f : volumeValue * volumeScale, false);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Device.Stop(voice);
        voice = 0;
    }

    protected internal override void OnDisable() => Stop();
}
