using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Automation;

/// <summary>
/// Standing answers of a replay ("answer POPUP with BUTTON"): whenever the game opens POPUP by
/// itself, the script pauses between its own presses, BUTTON is clicked, and the script goes on once
/// POPUP has closed. An answer that does not close its pop-up within <see cref="CloseSeconds"/> is
/// given up (logged), so a broken pop-up can't hold the run forever.
/// </summary>
internal sealed class ReplayAnswers
{
    public const float CloseSeconds = 10f;

    private readonly Engine engine;
    private readonly Func<Node, Vector2?> locate;
    private readonly Action<Vector2, bool> pointer;
    private readonly List<ReplayStep> rules = new();
    private readonly List<Input.RaycastResult> hits = new();
    private IEnumerator<int>? running;
    private Vector2 lastSeen;
    private int steadyFrames;

    /// <summary>Frames a button must stay in place before it is pressed: a pop-up scales in first.</summary>
    public const int SteadyFrames = 15;

    public ReplayAnswers(Engine engine, Func<Node, Vector2?> locate, Action<Vector2, bool> pointer)
    {
        this.engine = engine;
        this.locate = locate;
        this.pointer = pointer;
    }

    public void Add(ReplayStep rule) => rules.Add(rule);

    /// <summary>An answer is under way (it holds the pointer until it is done).</summary>
    public bool Busy => running != null;

    /// <summary>Plays one frame of an answer when one is under way or due; false leaves the frame to the script.</summary>
    public bool Step()
    {
        if (running == null)
        {
            var due = Due(out var at);
            if (due == null) return false;
            // Seen, but pressed only once it has stopped moving; the script waits meanwhile.
            steadyFrames = Vector2.DistanceSquared(at, lastSeen) < 0.25f ? steadyFrames + 1 : 0;
            lastSeen = at;
            if (steadyFrames < SteadyFrames) return true;
            steadyFrames = 0;
            running = Answer(due, at);
        }
        if (!running.MoveNext()) running = null;
        return true;
    }

    // The first rule whose pop-up is open with its button on screen.
    private ReplayStep? Due(out Vector2 at)
    {
        at = default;
        foreach (var rule in rules)
        {
            if (engine.Scenes.Find(rule.Target!, includeInactive: true) is not { ActiveInHierarchy: true }) continue;
            if (engine.Scenes.Find(rule.Text, includeInactive: true) is not { ActiveInHierarchy: true } button) continue;
            if (locate(button) is not { } p || !OnTop(button, p)) continue;
            at = p;
            return rule;
        }
        return null;
    }

    // A press there reaches the button (no curtain or other layer above it yet).
    private bool OnTop(Node button, Vector2 at)
    {
        engine.Service<Input.EventSystem>().RaycastAll(at, hits);
        for (var n = hits.Count > 0 ? hits[0].node : null; n != null; n = n.Parent)
            if (n == button) return true;
        return false;
    }

    private IEnumerator<int> Answer(ReplayStep rule, Vector2 at)
    {
        Log.Info($"Replay answers {rule.Target}: click {rule.Text}");
        pointer(at, false);
        yield return 0;
        pointer(at, true);
        yield return 0;
        pointer(at, false);
        yield return 0;
        double deadline = engine.Clock.GameTime + CloseSeconds;
        while (engine.Scenes.Find(rule.Target!, includeInactive: true) is { ActiveInHierarchy: true })
        {
            if (engine.Clock.GameTime > deadline)
            {
                Log.Warning($"Replay answer to {rule.Target} (line {rule.Line}) did not close it; given up");
                rules.Remove(rule);
                yield break;
            }
            yield return 0;
        }
    }
}
