using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>One name of the home screen's pool: the text shown and the source that says it.</summary>
public sealed class CharacterName
{
    public string name = "";
    public AudioSource? nameAudio;

    public override string ToString() => name;
}
