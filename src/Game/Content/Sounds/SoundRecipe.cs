namespace BeautyDuel.Game.Content.Sounds;

/// <summary>
/// How one clip is made and played: its renderer, the peak it is scaled to, whether its source
/// loops, and the source volume. Peaks and volumes together keep the music under the effects.
/// </summary>
public sealed record SoundRecipe(string Name, float Peak, bool Loop, float Volume, Func<float[]> Render);
