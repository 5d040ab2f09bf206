using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Rendering;

/// <summary>Named sorting layers, back to front. Unknown names sort as "Default" (said once per name in the log).</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Background", "Default", "Character", "HomeScreenCharacter", "UI", "PopUp" };
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    public static IReadOnlyList<string> All => Names;

    /// <summary>Position of the layer, back to front.</summary>
    public static int IndexOf(string? name)
    {
        int i = name == null ? -1 : Names.IndexOf(name);
        if (i >= 0) return i;
        // A misspelt layer would silently put a picture behind or in front of the wrong things.
        if (!string.IsNullOrEmpty(name) && Reported.Add(name))
            Log.Warning($"Unknown sorting layer \"{name}\"; drawn on \"Default\"");
        return Names.IndexOf("Default");
    }

    public static bool Exists(string name) => Names.Contains(name);
}
