/*
 * Turns a reply body into an HttpRes, or null when the body is blank, malformed or not a JSON
 * object. Parse checks the outer shape, Fill copies the data fields, and the small converters
 * replace a missing or unusable value with "" or 0, so one bad field does not lose the reply.
 * ZRKTools.Request treats null as a failed request and stores nothing.
 */
using System.Globalization;
using System.Text.Json;

namespace BeautyDuel.Game.Publisher;

/// <summary>Reads the remote-switch reply; a body that is not a JSON object gives no reply.</summary>
public static class HttpReplyReader
{
    public static HttpRes? Parse(string? body)
    {
        if (string.IsNullOrWhiteSpace(body)) return null;
        try
        {
            // Elements are readable only until the document is disposed, so plain values are
            // copied out before returning.
            using var doc = JsonDocument.Parse(body);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var res = new HttpRes { code = Int(root, "code"), error = Text(root, "error") };
            // Without a data object the reply still counts, and res.data stays as HttpRes created
            // it.
            if (root.TryGetProperty("data", out var d) && d.ValueKind == JsonValueKind.Object) Fill(res.data, d);
            return res;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Fill(HttpData data, JsonElement d)
    {
        data.show_blank = Text(d, "show_blank");
        data.id = Text(d, "id");
        data.product_name = Text(d, "product_name");
        data.@switch = Text(d, "switch");
        data.time_switch = Text(d, "time_switch");
        data.rate = Float(d, "rate");
        data.show_rate = Text(d, "show_rate");
        data.show_limit = Text(d, "show_limit");
        data.area = Text(d, "area");
        data.is_free = Int(d, "is_free");
        data.is_hide = Text(d, "is_hide");
        data.interval = Text(d, "interval");
        data.close_count = Text(d, "close_count");
        data.ad_switch = Text(d, "ad_switch");
        data.ad_area = Text(d, "ad_area");
    }

    // Servers send numbers quoted or not; either reads, anything else is the member's default.
    private static string Text(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) ? v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? "",
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
            _ => "",
        } : "";

    /// <summary>
    /// Both 3 and "3" give 3; 3.5, "abc" and 3000000000, which overflows an int, give 0.
    /// </summary>
    private static int Int(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v)) return 0;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) return n;
        return v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n) ? n : 0;
    }

    /// <summary>
    /// The invariant culture reads "0.5" the same on every machine. The finite checks turn "NaN"
    /// and values too large for a float, such as 1e40, into 0.
    /// </summary>
    private static float Float(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v)) return 0f;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f)) return f;
        return v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f) && float.IsFinite(f) ? f : 0f;
    }
}
