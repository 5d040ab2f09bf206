using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Content.Sounds;

/// <summary>
/// The synthesised clips, each made once per process on first use and shared after that (clips
/// are read-only sample data, so every engine and every source can share them).
/// </summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>The clip of that name; null with a log line when no recipe has that name.</summary>
    public static AudioClip? Get(string name)
    {
        lock (Gate)
        {
            if (Clips.TryGetValue(name, out var clip)) return clip;
        }
        var recipe = SoundRecipes.Find(name);
        if (recipe == null)
        {
            Log.Warning($"No sound named {name}");
            return null;
        }
        return Make(recipe);
    }

    /// <summary>The clip of a recipe kept outside the sound manager's list, made on first use.</summary>
    public static AudioClip Get(SoundRecipe recipe)
    {
        lock (Gate)
        {
            if (Clips.TryGetValue(recipe.Name, out var clip)) return clip;
        }
        return Make(recipe);
    }

    /// <summary>Makes every clip now, so no first play pays for synthesis.</summary>
    public static void WarmUp()
    {
        foreach (var r in SoundRecipes.All) _ = Get(r.Name)?.Samples;
    }

    internal static AudioClip Make(SoundRecipe recipe)
    {
        var clip = Unshared(recipe);
        lock (Gate)
        {
            if (Clips.TryGetValue(recipe.Name, out var other)) return other;
            Clips[recipe.Name] = clip;
        }
        return clip;
    }

    /// <summary>
    /// A new clip of the recipe, not the shared one. Its samples are made when first read: without
    /// a sound device only its length is asked, and nothing is kept.
    /// </summary>
    internal static AudioClip Unshared(SoundRecipe recipe) => new(recipe.Name, () => Render(recipe), SoundShapes.Rate);

    private static float[] Render(SoundRecipe recipe)
    {
        var samples = recipe.Render();
        // Loops already join end to start; fading their edges would put a dip in every pass.
        if (!recipe.Loop) SoundShapes.SoftEdges(samples);
        float max = 0;
        foreach (var v in samples) max = Math.Max(max, Math.Abs(v));
        if (max > 1e-9f)
        {
            float gain = recipe.Peak / max;
            for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        }
        return samples;
    }
}
