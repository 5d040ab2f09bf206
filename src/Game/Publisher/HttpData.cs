namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The "data" object of the remote ad-switch reply, member for member. A member the reply lacks
/// stays empty text or 0. Nothing in the game acts on these; they are handed to the caller.
/// </summary>
public sealed class HttpData
{
    public string show_blank = "";
    public string id = "";
    public string product_name = "";
    public string @switch = "";
    public string time_switch = "";
    public float rate;
    public string show_rate = "";
    public string show_limit = "";
    public string area = "";
    public int is_free;
    public string is_hide = "";
    public string interval = "";
    public string close_count = "";
    public string ad_switch = "";
    public string ad_area = "";
}
