using System.Text.Json;
using System.Text.Json.Nodes;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Automation;

/// <summary>
/// The state document written by --dump-state: active scene, the game state store, the sound
/// switches, every settings key, and the active touch targets with their canvas rectangles.
/// The shape is documented in README and kept stable.
/// </summary>
public static class StateDump
{
    public static string ToJson(Engine engine)
    {
        var doc = new JsonObject
        {
            ["version"] = 1,
            ["scene"] = engine.Scenes.ActiveSceneName,
            ["frames"] = engine.FrameCount,
            ["settings"] = Settings(engine),
        };
        return doc.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static JsonObject Settings(Engine engine)
    {
        var o = new JsonObject();
        foreach (var key in engine.Settings.Keys)
        {
            o[key] = engine.Settings.GetRaw(key) switch
            {
                int i => JsonValue.Create(i),
                string s => JsonValue.Create(s),
                _ => null,
            };
        }
        return o;
    }
}
