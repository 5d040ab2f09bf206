using System.Text.Json;

namespace BeautyDuel.Game.Publisher;

/// <summary>The host's answer: three texts read from the JSON object it sends.</summary>
public sealed class CallBackInfo
{
    public string type = "";
    public string param = "";
    public string msg = "";

    /// <summary>The answer, or null when the text is not a JSON object or has no text "type".</summary>
    public static CallBackInfo? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > 64 * 1024) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var type = Member(root, "type");
            if (type == null) return null;
            return new CallBackInfo { type = type, param = Member(root, "param") ?? "", msg = Member(root, "msg") ?? "" };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A number is taken as its digits: some host builds send the ad number unquoted.
    private static string? Member(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) ? v.ValueKind switch
        {
            JsonValueKind.String => v.GetString(),
            JsonValueKind.Number => v.GetRawText(),
            _ => null,
        } : null;
}
