namespace BeautyDuel.Game.Publisher;

/// <summary>The host's answer as the ads manager reads it.</summary>
public sealed class CallBackJson
{
    public string type = "";
    public string param = "";
    public string msg = "";

    /// <summary>Null when the text is not a JSON object with a text "type".</summary>
    public static CallBackJson? Parse(string? text) =>
        CallBackInfo.Parse(text) is { } i ? new CallBackJson { type = i.type, param = i.param, msg = i.msg } : null;
}
