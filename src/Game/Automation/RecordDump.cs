using System.Text.Json.Nodes;
using BeautyDuel.Game.Character;

namespace BeautyDuel.Game.Automation;

/// <summary>Outfit records as item keys (null for an empty field), make-up records with colours as html text.</summary>
internal static class RecordDump
{
    private static readonly string[] OutfitFields =
    {
        "earrings", "necklace", "sunglasses", "tiara", "hair", "blouse", "jacket", "dress",
        "pants", "shoes", "shirt", "skirt", "shorts", "socks", "bag",
    };

    public static JsonObject Outfit(CharacterDressUpData record, ItemKeyIndex keys)
    {
        var o = new JsonObject();
        var entries = record.Entries;
        for (int i = 0; i < OutfitFields.Length && i < entries.Count; i++)
            o[OutfitFields[i]] = entries[i] == null ? null : keys.KeyOf(entries[i]!) ?? entries[i]!.ToString();
        return o;
    }

    public static JsonObject MakeUp(CharacterMakeUpData record) => new()
    {
        ["eyeColor"] = record.eyeColor.ToHtmlRGBA(),
        ["leftMascaraColor"] = record.leftMascaraColor.ToHtmlRGBA(),
        ["rightMascaraColor"] = record.rightMascaraColor.ToHtmlRGBA(),
        ["upperLipColor"] = record.upperLipColor.ToHtmlRGBA(),
        ["lowerLipColor"] = record.lowerLipColor.ToHtmlRGBA(),
        ["shimmers"] = new JsonArray(record.shimmers.Select(s => (JsonNode?)s).ToArray()),
    };
}
