namespace BeautyDuel.Game.Publisher;

/// <summary>The publisher's remote ad-switch reply.</summary>
public sealed class HttpRes
{
    public int code;
    public HttpData data = new();
    public string error = "";
}
