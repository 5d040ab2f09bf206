/*
 * Forwards each settings call to the store of whichever engine Engine.Require() returns at that
 * moment, holding no values of its own.
 */
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Storage;

/// <summary>The current engine's settings store.</summary>
public static class Prefs
{
    /// <summary>
    /// A property, not a cached field, so a different current engine is picked up on the next call.
    /// </summary>
    private static SettingsStore S => Engine.Require().Settings;

    public static bool HasKey(string key) => S.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => S.GetInt(key, fallback);
    public static string GetString(string key, string fallback = "") => S.GetString(key, fallback);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Save();
}
