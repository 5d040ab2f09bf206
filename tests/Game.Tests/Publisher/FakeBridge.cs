using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Publisher;

/// <summary>A bridge that counts more-games requests.</summary>
internal sealed class FakeBridge : Component, IHostBridge
{
    public int MoreGames;

    public void MoreGame() => MoreGames++;
}
