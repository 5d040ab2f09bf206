using System.Collections;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKTools
{
    private readonly List<string> keySnapshot = new();

    /// <summary>
    /// Registers <paramref name="key"/> after <paramref name="dealyTime"/> seconds of game time,
    /// unless the key is registered by then; it then fires every <paramref name="intervalTime"/>
    /// real seconds (once, if <paramref name="isOnce"/>).
    /// </summary>
    public void Execute(Action action, float intervalTime, string key, bool isOnce, float dealyTime)
    {
        if (action == null || key == null) return;
        StartCoroutine(Register(action, intervalTime, key, isOnce, dealyTime));
    }

    private IEnumerator Register(Action action, float intervalTime, string key, bool isOnce, float dealyTime)
    {
        yield return new WaitForSeconds(dealyTime);
        if (eventPool.ContainsKey(key)) yield break;
        eventPool[key] = new ZRKEventPool { time = 0f, intervalTime = intervalTime, isOnce = isOnce, action = action };
    }

    /// <summary>Removes the key's event; a registration still in its delay is not affected.</summary>
    public void RemoveKey(string key)
    {
        if (key != null) eventPool.Remove(key);
    }

    /// <summary>One frame of the scheduler: each event at most once, any excess time dropped.</summary>
    internal void RunEvents(float unscaledDelta)
    {
        keySnapshot.Clear();
        keySnapshot.AddRange(eventPool.Keys);
        foreach (var key in keySnapshot)
        {
            if (!eventPool.TryGetValue(key, out var e)) continue;
            e.time += unscaledDelta;
            if (e.time < e.intervalTime)
            {
                eventPool[key] = e;
                continue;
            }
            e.time = 0f;
            eventPool[key] = e;
            var action = e.action;
            try
            {
                action();
            }
            catch (Exception ex) when (ex is not OutOfMemoryException && Node.Engine?.CatchComponentErrors == true)
            {
                Log.Error($"zrk:::scheduled {key} failed: {ex.GetType().Name}: {ex.Message}");
            }
            // The action may have removed its key, or replaced it with a new event: leave that alone.
            if (e.isOnce && eventPool.TryGetValue(key, out var now) && now.action == action && now.time == 0f) eventPool.Remove(key);
        }
    }
}
