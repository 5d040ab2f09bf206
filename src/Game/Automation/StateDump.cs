/*
 * Gathers a snapshot of the running game into one JSON document. ToJson formats the tree that
 * Build assembles; Build takes scene, frame count and settings from the engine, and Store reads
 * the static GlobalVariables. A single ItemKeyIndex is made per dump and handed down, so every
 * outfit record is named from the same lookup. Touch targets come from TouchTargets and the
 * records from RecordDump.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Automation;

/// <summary>
/// The state document written by --dump-state: active scene, the game state store, the sound
/// switches, every settings key, and the active touch targets with their canvas rectangles.
/// The shape is documented in README ("State document") and kept stable; add, never rename.
/// </summary>
public static class StateDump
{
    public static string ToJson(Engine engine) => Build(engine).ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    public static JsonObject Build(Engine engine)
    {
        // Made anew for each dump, which loads every item set; a set that nothing has loaded yet
        // is built at this point.
        var keys = new ItemKeyIndex(engine.Resources);
        return new JsonObject
        {
            ["version"] = 1,
            ["scene"] = engine.Scenes.ActiveSceneName,
            ["frames"] = engine.FrameCount,
            ["store"] = Store(keys),
            ["sound"] = new JsonObject { ["soundOn"] = SoundManager.soundOn, ["musicOn"] = SoundManager.musicOn },
            ["settings"] = Settings(engine),
            ["targets"] = TouchTargets.Collect(engine),
        };
    }

    /// <summary>
    /// Outfits and make-ups are written in list order, so a record's position in the JSON array is
    /// its index in the GlobalVariables list. The records must not be null, since RecordDump reads
    /// their fields directly.
    /// </summary>
    private static JsonObject Store(ItemKeyIndex keys)
    {
        var votes = new JsonArray();
        foreach (var buffer in GlobalVariables.contestVotesBufffers) votes.Add(Map(buffer));
        var outfits = new JsonArray();
        foreach (var record in GlobalVariables.mainCharacterDressUpData) outfits.Add(RecordDump.Outfit(record, keys));
        var makeUps = new JsonArray();
        foreach (var record in GlobalVariables.mainCharacterMakeUpData) makeUps.Add(RecordDump.MakeUp(record));
        // Property names repeat the GlobalVariables field names letter for letter,
        // "contestVotesBufffers" included. Renaming a field must therefore leave the string here
        // as it is, or readers of the document lose the value.
        return new JsonObject
        {
            ["currentPlayerIndex"] = GlobalVariables.currentPlayerIndex,
            ["readyToContest"] = GlobalVariables.readyToContest,
            ["selectedCharacterIndex"] = new JsonArray(GlobalVariables.selectedCharacterIndex.Select(i => (JsonNode?)i).ToArray()),
            ["selectedCharacterName"] = new JsonArray(GlobalVariables.selectedCharacterName.Select(n => (JsonNode?)n).ToArray()),
            ["mainCharacterDressUpData"] = outfits,
            ["mainCharacterMakeUpData"] = makeUps,
            ["ZoomedIn"] = GlobalVariables.ZoomedIn,
            ["experience"] = GlobalVariables.experience,
            ["currentLvl"] = GlobalVariables.currentLvl,
            ["nextLvlExpNeeded"] = GlobalVariables.nextLvlExpNeeded,
            ["currentLvlExpNeeded"] = GlobalVariables.currentLvlExpNeeded,
            ["xpBuffer"] = Map(GlobalVariables.xpBuffer),
            ["contestVotesBufffers"] = votes,
            ["numberOfItemsUsed"] = GlobalVariables.numberOfItemsUsed,
        };
    }

    private static JsonObject Map(Dictionary<string, int> map)
    {
        var o = new JsonObject();
        // Sorted by ordinal comparison so that equal maps give equal text, whatever their
        // insertion order or the machine's culture; "Zoe" comes before "amy".
        foreach (var pair in map.OrderBy(p => p.Key, StringComparer.Ordinal)) o[pair.Key] = pair.Value;
        return o;
    }

    private static JsonObject Settings(Engine engine)
    {
        var o = new JsonObject();
        foreach (var key in engine.Settings.Keys)
        {
            // Only int and string values are carried over, each keeping its JSON type. Any other
            // value becomes null, but its key is still listed.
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
