namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKBridge
{
    /// <summary>A water-fall unit's ids as the host reports them.</summary>
#pragma warning disable IDE1006, CS8981 // the host's own lower-case record name
    public sealed class param
#pragma warning restore IDE1006, CS8981
    {
        public string adid = "";
        public string openid = "";
    }
}
