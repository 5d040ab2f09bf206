/*
 * Reads the .runtimeconfig.json beside the built app's dll, without starting the game, and checks
 * one expected entry of runtimeOptions.configProperties per theory case.
 */
using System.Text.Json;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>The runtime settings the game starts with, as the built game's runtime configuration gives them.</summary>
public sealed class RuntimeSettingsTests
{
    [Theory]
    [InlineData("System.GC.Concurrent", "False")]
    [InlineData("System.Runtime.TieredCompilation", "False")]
    [InlineData("System.GC.ConserveMemory", "7")]
    [InlineData("System.GC.Gen0MaxBudget", "6291456")]
    public void The_game_starts_with_the_memory_saving_runtime_settings(string name, string value)
    {
        var path = Path.ChangeExtension(AppRunner.AppDll(), ".runtimeconfig.json");
        using var config = JsonDocument.Parse(File.ReadAllText(path));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");

        Assert.True(properties.TryGetProperty(name, out var found), $"{name} missing from {path}");
        // JsonElement.ToString gives "False" for a JSON false and the raw digits for a number, so
        // one string column serves both kinds.
        Assert.Equal(value, found.ToString(), ignoreCase: true);
    }
}
