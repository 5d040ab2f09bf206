using BeautyDuel.Game.Automation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.App;

/// <summary>Writes the state document at exit (temporary file, then rename).</summary>
public static class StateDumpFile
{
    public static void Write(Engine engine, string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var tmp = path + ".tmp";
            File.WriteAllText(tmp, StateDump.ToJson(engine));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"State dump {path} not written: {ex.Message}");
        }
    }
}
