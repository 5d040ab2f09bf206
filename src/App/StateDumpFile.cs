using System.Text;
using BeautyDuel.Game.Automation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.App;

/// <summary>Writes the state document at exit (temporary file, then rename; only over a regular file).</summary>
public static class StateDumpFile
{
    public static void Write(Engine engine, string path)
    {
        if (SafeFile.TryWrite(path, Encoding.UTF8.GetBytes(StateDump.ToJson(engine)), out var error)) return;
        Log.Warning($"State dump not written: {error}");
        Console.Error.WriteLine($"State dump not written: {error}");
    }
}
