using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Content.Sounds;

/// <summary>Note names ("C5", "F#4", "Bb3") to frequencies, so tunes read like sheet music.</summary>
internal static class Notes
{
    private static readonly int[] Steps = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static float Hz(string name) => Synth.Hz(Midi(name));

    public static int Midi(string name)
    {
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G') throw new FormatException($"Not a note: {name}");
        int semitone = Steps[name[0] - 'A'];
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(name.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }
}
