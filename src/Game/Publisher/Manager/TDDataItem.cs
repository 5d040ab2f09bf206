namespace BeautyDuel.Game.Publisher;

/// <summary>One analytics event: its code and the host's event id.</summary>
public sealed class TDDataItem
{
    public TDDataType type;
    public string evtId = "";
}
