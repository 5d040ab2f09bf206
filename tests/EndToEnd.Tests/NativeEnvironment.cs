using System.Runtime.InteropServices;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>A variable set for both .NET and the C library's environment, which native libraries opened in this process read.</summary>
internal static class NativeEnvironment
{
    /// <summary>Sets <paramref name="name"/>, or removes it for null.</summary>
    public static void Set(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (value == null) unsetenv(name);
        else setenv(name, value, 1);
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);
}
