namespace BeautyDuel.Game.Publisher;

/// <summary>A real-name or login outcome from the host: one of <see cref="callBcakState"/> and its message.</summary>
public sealed class loginOrRealNameCallBackInfo
{
    public string code = "";
    public string msg = "";
}
