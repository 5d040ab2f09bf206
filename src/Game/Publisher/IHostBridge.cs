namespace BeautyDuel.Game.Publisher;

/// <summary>What the facade needs of the host bridge, the component that calls the host SDK.</summary>
public interface IHostBridge
{
    /// <summary>Opens the publisher's more-games page (host "jump" with 3).</summary>
    void MoreGame();
}
