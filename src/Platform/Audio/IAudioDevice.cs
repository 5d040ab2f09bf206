namespace BeautyDuel.Platform.Audio;

/// <summary>
/// Where audio sources play. The window backend gives the real device; headless and a machine
/// without sound use <see cref="RecordingAudioDevice"/>, which keeps time and records every call.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice; returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);
}
