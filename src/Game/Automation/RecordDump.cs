/*
 * Turns one outfit or make-up record into a JSON tree for the state document. Outfit pairs the
 * record's entries with a fixed list of names by position and asks the ItemKeyIndex for each
 * item's key. MakeUp writes colours as text and reduces each painted picture to a pixel count
 * through Painted. Both only read the record and build a new tree on each call.
 */
using System.Text.Json.Nodes;
using BeautyDuel.Game.Character;

namespace BeautyDuel.Game.Automation;

/// <summary>Outfit records as item keys (null for an empty field), make-up records with colours as html text.</summary>
internal static class RecordDump
{
    /// <summary>
    /// Paired by index with CharacterDressUpData.Entries, so the order must follow that list:
    /// "earrings" is entry 0 and "bag" entry 14. A swap here would put items under the wrong names
    /// without any error.
    /// </summary>
    private static readonly string[] OutfitFields =
    {
        "earrings", "necklace", "sunglasses", "tiara", "hair", "blouse", "jacket", "dress",
        "pants", "shoes", "shirt", "skirt", "shorts", "socks", "bag",
    };

    public static JsonObject Outfit(CharacterDressUpData record, ItemKeyIndex keys)
    {
        var o = new JsonObject();
        var entries = record.Entries;
        // Stops at the shorter of the two lists. An empty field is written as JSON null, while an
        // item that is in no catalog falls back to its ToString text, so the two cases stay
        // distinct.
        for (int i = 0; i < OutfitFields.Length && i < entries.Count; i++)
            o[OutfitFields[i]] = entries[i] == null ? null : keys.KeyOf(entries[i]!) ?? entries[i]!.ToString();
        // The side locks styled in the studio (colours null while undyed).
        o["hairPieces"] = new JsonObject
        {
            ["length"] = record.hairPieceLenght,
            ["lengths"] = new JsonArray(record.hairPieceLenghts.Select(v => (JsonNode?)v).ToArray()),
            ["structures"] = new JsonArray(record.hairPieceStructures.Select(v => (JsonNode?)v).ToArray()),
            ["colors"] = new JsonArray(record.hairPieceColors.Select(c => (JsonNode?)c?.ToHtmlRGBA()).ToArray()),
        };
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
        // How much of each painted picture holds colour (pixels not fully clear), and the lash pictures by name.
        ["painted"] = new JsonObject
        {
            ["leftEyeShadow"] = Painted(record.leftEyeShadowSprite), ["rightEyeShadow"] = Painted(record.rightEyeShadowSprite),
            ["leftEyeLiner"] = Painted(record.leftEyeLinerSprite), ["rightEyeLiner"] = Painted(record.rightEyeLinerSprite),
            ["leftBlush"] = Painted(record.leftBlushSprite), ["rightBlush"] = Painted(record.rightBlushSprite),
        },
        ["lashes"] = new JsonObject
        {
            ["leftOpen"] = record.leftMascaraOpenSprite?.Name, ["leftClosed"] = record.leftMascaraClosedSprite?.Name,
            ["rightOpen"] = record.rightMascaraOpenSprite?.Name, ["rightClosed"] = record.rightMascaraClosedSprite?.Name,
        },
    };

    /// <summary>
    /// Counts over the whole texture, not just the sprite's rectangle. The top byte of a pixel is
    /// its alpha: 0x01FFFFFF counts, 0x00FFFFFF does not, so a record's untouched blank sprite,
    /// filled with clear white, gives 0.
    /// </summary>
    private static int Painted(Platform.Assets.Sprite? sprite)
    {
        if (sprite == null) return 0;
        int count = 0;
        foreach (var p in sprite.Texture.ReadOnlyRaw) if ((p >> 24) != 0) count++;
        return count;
    }
}
