using BeautyDuel.Platform.Audio;
using Raylib_cs;

namespace BeautyDuel.Platform.Raylib;

/// <summary>One playing voice: a sound alias for a one-shot, or a stream and its read position for a loop.</summary>
internal sealed class RaylibVoice
{
    public RaylibVoice(AudioClip clip, bool loop)
    {
        Clip = clip;
        Loop = loop;
    }

    public AudioClip Clip { get; }
    public bool Loop { get; }
    public Sound Alias;
    public AudioStream Stream;
    public int Cursor;
}
