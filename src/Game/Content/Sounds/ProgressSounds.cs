using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Content.Sounds;

/// <summary>The level bar's sounds: a soft rising shimmer as it fills, a bright fanfare of bells at a new level.</summary>
public static class ProgressSounds
{
    public const string ExperienceFill = "ExperienceFill";
    public const string LevelUp = "LevelUp";

    private static readonly SoundRecipe FillRecipe = new(ExperienceFill, 0.45f, false, 0.8f, Fill);
    private static readonly SoundRecipe LevelUpRecipe = new(LevelUp, 0.85f, false, 1f, Fanfare);

    public static AudioClip FillClip() => SoundLibrary.Get(FillRecipe);

    public static AudioClip LevelUpClip() => SoundLibrary.Get(LevelUpRecipe);

    // Quick bells climbing a pentatonic scale.
    private static float[] Fill()
    {
        var mix = new float[SoundShapes.Samples(0.8)];
        string[] up = { "C6", "D6", "E6", "G6", "A6", "C7" };
        for (int i = 0; i < up.Length; i++) SoundShapes.AddAt(mix, ClickSounds.Bell(Notes.Hz(up[i]), 0.25f), i * 0.1, 0.35f + i * 0.05f);
        return mix;
    }

    // A leap up to a held major chord, with sparkles on top.
    private static float[] Fanfare()
    {
        var mix = new float[SoundShapes.Samples(1.5)];
        string[] leap = { "G4", "C5", "E5", "G5", "C6" };
        for (int i = 0; i < leap.Length; i++) SoundShapes.AddAt(mix, ClickSounds.Bell(Notes.Hz(leap[i]), 0.4f), i * 0.06, 0.5f);
        var chord = Synth.Chord(Waveform.Square, new[] { Notes.Hz("C5"), Notes.Hz("E5"), Notes.Hz("G5") }, 0.8f,
            new Envelope(0.01f, 0.2f, 0.5f, 0.45f), 0.35f, SoundShapes.Rate);
        SoundShapes.AddAt(mix, Synth.LowPass(chord, 2400f, SoundShapes.Rate), 0.32, 0.8f);
        SalonSounds.Sparkle(mix, 0.35, 1.2, 7, 57);
        return mix;
    }
}
