namespace BeautyDuel.Game.Publisher;

/// <summary>
/// What the facade needs of the publisher's tools component, which lives on the persistent node
/// named <see cref="ZRKGlobal.ToolsNodeName"/>: the keyed scheduler and the remote-switch request.
/// </summary>
public interface IAdTools
{
    /// <summary>Registers a keyed event after <paramref name="dealyTime"/> game seconds; an existing key keeps its event.</summary>
    void Execute(Action action, float intervalTime, string key, bool isOnce, float dealyTime);

    /// <summary>Removes the key's event, if any.</summary>
    void RemoveKey(string key);

    /// <summary>The remote ad-switch reply already received for an open id; otherwise null, and the request is sent.</summary>
    HttpRes? Request(string openId);
}
