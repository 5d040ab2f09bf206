/*
 * Forwards each call to the registry of the engine Engine.Require returns at that moment, so no
 * registry is held here between calls.
 */
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Assets;

/// <summary>The current engine's resource registry.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Engine.Require().Resources.Load<T>(path);

    public static List<T> LoadAll<T>(string folder) where T : class => Engine.Require().Resources.LoadAll<T>(folder);

    public static void UnloadUnusedAssets() => Engine.Require().Resources.UnloadUnusedAssets();
}
