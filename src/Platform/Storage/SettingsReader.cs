/*
 * Turns the bytes of a JSON settings file into a SettingsDocument in one forward pass. Read walks
 * the top-level properties and hands the two known sections to ReadInts and ReadTexts, which fill
 * the same document and add a line to Problems for each value they refuse. All of them move one
 * shared reader, so each must leave it on the last token of what it handled. Clashes between the
 * sections are settled only after the whole text has been read.
 */
using System.Text;
using System.Text.Json;

namespace BeautyDuel.Platform.Storage;

/// <summary>
/// Reads a settings file key by key, so one bad value costs only that value: a value of the wrong
/// type (a text or float among ints, a number too large, null, a nested object) or a repeated key
/// is dropped and named. Malformed JSON or a file of the wrong shape throws.
/// </summary>
internal static class SettingsReader
{
    private const int QuoteLimit = 200;

    /// <exception cref="JsonException">the text is not JSON, or not shaped like a settings file</exception>
    public static SettingsDocument Read(ReadOnlySpan<byte> utf8)
    {
        var doc = new SettingsDocument();
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = 64 });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("the top level is not an object");
        bool sections = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            switch (name)
            {
                case "ints":
                    RequireObject(ref reader, name);
                    ReadInts(ref reader, doc);
                    sections = true;
                    break;
                case "texts":
                    RequireObject(ref reader, name);
                    ReadTexts(ref reader, doc);
                    sections = true;
                    break;
                case "version":
                    // Zero, negative, fractional or oversized versions are reported and leave
                    // doc.Version as it was.
                    if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int v) && v > 0) doc.Version = v;
                    else { doc.Problems.Add("'version' is not a whole number"); reader.Skip(); }
                    break;
                default:
                {
                    // The value's raw bytes are cut out before decoding, quotes and brackets
                    // included: for "extra": [1, 2] the slice is [1, 2]. TokenStartIndex must be
                    // read before Skip, which moves on to the closing bracket.
                    int start = (int)reader.TokenStartIndex;
                    reader.Skip();
                    int end = (int)reader.BytesConsumed;
                    doc.Unknown.Add(KeyValuePair.Create(name, utf8[start..end].ToArray()));
                    break;
                }
            }
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the top level object is not closed");
        // Anything after the object is malformed; the reader throws on it.
        if (reader.Read()) throw new JsonException("text after the top level object");
        // An empty section is enough to pass; a bare {} is refused.
        if (!sections) throw new JsonException("neither an 'ints' nor a 'texts' section");
        // Runs after both sections are in, so the number wins whichever section came first.
        foreach (var key in doc.Ints.Keys.Where(doc.Texts.ContainsKey).ToList())
        {
            doc.Texts.Remove(key);
            doc.Problems.Add($"'{Quote(key)}' is both a whole number and a text; the number is kept");
        }
        return doc;
    }

    /// <summary>At most 200 characters of outside text, for log lines.</summary>
    public static string Quote(string text) => text.Length <= QuoteLimit ? text : text[..QuoteLimit] + "…";

    /// <summary>
    /// Throws on null or a list too, since the section loops rely on starting just inside an
    /// object.
    /// </summary>
    private static void RequireObject(ref Utf8JsonReader reader, string name)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"'{name}' is not an object");
    }

    /// <summary>
    /// The reader is a struct, so it goes by ref; a copy would advance alone and leave the caller
    /// behind. The loop stops on the section's closing brace, from which Read goes on to the next
    /// property.
    /// </summary>
    private static void ReadInts(ref Utf8JsonReader reader, SettingsDocument doc)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            // TryGetInt32 returns false for 1.5 or 3000000000, so those fall through to the report
            // below.
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value))
            {
                if (doc.Ints.ContainsKey(key)) doc.Problems.Add($"'{Quote(key)}' appears twice; the last value is kept");
                // Only a good value overwrites: with "a": 1 followed by "a": null, the 1 stays.
                doc.Ints[key] = value;
                continue;
            }
            // Shown must run before Skip, while the reader still stands on the refused value.
            doc.Problems.Add($"'{Quote(key)}' is not a whole number ({Shown(ref reader)}); dropped");
            // Jumps to the end of a nested object or list, so its inner keys are not taken for
            // settings; on a plain value it does nothing.
            reader.Skip();
        }
    }

    private static void ReadTexts(ref Utf8JsonReader reader, SettingsDocument doc)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            // Numbers are not converted to text: 5 here is reported and dropped.
            if (reader.TokenType == JsonTokenType.String)
            {
                if (doc.Texts.ContainsKey(key)) doc.Problems.Add($"'{Quote(key)}' appears twice; the last value is kept");
                doc.Texts[key] = reader.GetString()!;
                continue;
            }
            doc.Problems.Add($"'{Quote(key)}' is not a text ({Shown(ref reader)}); dropped");
            reader.Skip();
        }
    }

    /// <summary>
    /// The last arm quotes a number as written in the file, such as 1.5.
    /// </summary>
    private static string Shown(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.Null => "null",
        JsonTokenType.True or JsonTokenType.False => "true/false",
        JsonTokenType.String => $"the text \"{Quote(reader.GetString()!)}\"",
        _ => Quote(Encoding.UTF8.GetString(reader.ValueSpan)),
    };
}
