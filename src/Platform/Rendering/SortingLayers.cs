namespace BeautyDuel.Platform.Rendering;

/// <summary>Named sorting layers, back to front. Unknown names sort as "Default".</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Background", "Default", "Character", "HomeScreenCharacter", "UI", "PopUp" };

    public static IReadOnlyList<string> All => Names;

    /// <summary>Position of the layer, back to front.</summary>
    public static int IndexOf(string? name)
    {
        int i = name == null ? -1 : Names.IndexOf(name);
        return i >= 0 ? i : Names.IndexOf("Default");
    }

    public static bool Exists(string name) => Names.Contains(name);
}
