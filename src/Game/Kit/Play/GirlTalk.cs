using System.Numerics;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>The girl's say in the salon and studio: her speech bubble and one chimed voice line per thing she says.</summary>
public static class GirlTalk
{
    public static SpeechBubble Bubble(Node parent, Vector2 at)
    {
        var node = UiFactory.Rect("SpeechBubble", parent, at, new Vector2(520f, 212f)).Node;
        UiFactory.Image(SalonArt.Shelf, "Bubble", node, "SpeechBubble", Vector2.Zero, new Vector2(520f, 212f));
        var bubble = node.AddComponent<SpeechBubble>();
        bubble.text = UiFactory.Text("Words", node, "", 40, UiFactory.Html("#B0306E"), new Vector2(0f, 16f), new Vector2(470f, 150f));
        node.SetActive(false);
        return bubble;
    }

    public static Node Voices((string Name, string Words, int[] Tune)[] lines)
    {
        var holder = new Node("GirlVoices");
        foreach (var (name, words, tune) in lines)
        {
            var line = new Node(name, holder);
            line.AddComponent<AudioSource>().clip = VoiceChimes.Tune(name, tune);
            line.AddComponent<VoiceLine>().words = words;
        }
        return holder;
    }

    /// <summary>
    /// Plays the line of that name from the voices (the one playing stops) and shows its words;
    /// gives back what plays now. An unknown name plays nothing and leaves the playing one on.
    /// </summary>
    public static AudioSource? Say(Node? voices, string sentence, AudioSource? playing, SpeechBubble? bubble)
    {
        var line = voices?.FindChild(sentence);
        if (line == null) return playing;
        playing?.Stop();
        var source = line.GetComponent<AudioSource>();
        source?.Play();
        if (line.GetComponent<VoiceLine>() is { } words) bubble?.Say(words.words);
        return source;
    }
}
