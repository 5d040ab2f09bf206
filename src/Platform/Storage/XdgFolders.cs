namespace BeautyDuel.Platform.Storage;

/// <summary>
/// The user's data and cache folders as the XDG rules give them: the variable when it holds an
/// absolute path, else under the home folder. No usable home (HOME relative, or unset with no
/// account home) gives null: files then stay in memory, never in the working directory.
/// </summary>
public static class XdgFolders
{
    /// <summary>$XDG_DATA_HOME, else ~/.local/share; null when neither is an absolute path.</summary>
    public static string? DataHome => Resolve("XDG_DATA_HOME", Path.Combine(".local", "share"), Environment.GetEnvironmentVariable, AccountHome);

    /// <summary>$XDG_CACHE_HOME, else ~/.cache; null when neither is an absolute path.</summary>
    public static string? CacheHome => Resolve("XDG_CACHE_HOME", ".cache", Environment.GetEnvironmentVariable, AccountHome);

    /// <param name="variable">the XDG variable</param>
    /// <param name="underHome">its default below the home folder</param>
    /// <param name="env">reads an environment variable</param>
    /// <param name="accountHome">the home folder of the user's account, asked only when HOME is unset</param>
    public static string? Resolve(string variable, string underHome, Func<string, string?> env, Func<string?> accountHome)
    {
        var own = env(variable);
        if (!string.IsNullOrEmpty(own) && Path.IsPathRooted(own)) return own;
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = accountHome();
        return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? Path.Combine(home, underHome) : null;
    }

    // With HOME unset the runtime asks the account database; a user without an entry gets "/", which is no home.
    private static string? AccountHome()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home == "/" ? null : home;
    }
}
