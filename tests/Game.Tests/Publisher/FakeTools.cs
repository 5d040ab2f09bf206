/*
 * Keeps scheduled actions without running them, so a test decides when one fires; removing a key
 * is noted but leaves the schedule as it is.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Publisher;

/// <summary>A tools component that records scheduling and answers the switch request.</summary>
internal sealed class FakeTools : Component, IAdTools
{
    public readonly List<(Action Action, float Interval, string Key, bool Once, float Delay)> Scheduled = new();
    public readonly List<string> Removed = new();
    public readonly HttpRes Reply = new() { code = 200 };

    public void Execute(Action action, float intervalTime, string key, bool isOnce, float dealyTime) =>
        Scheduled.Add((action, intervalTime, key, isOnce, dealyTime));

    public void RemoveKey(string key) => Removed.Add(key);

    /// <summary>
    /// The id "known" gets the shared Reply, which a test can fill in beforehand; another id gets
    /// null.
    /// </summary>
    public HttpRes? Request(string openId) => openId == "known" ? Reply : null;
}
