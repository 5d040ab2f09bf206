using System.Collections.Concurrent;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Host;

/// <summary>
/// The host seam: calls a host method by name with int and text arguments, and brings the host's
/// answers back as messages with one text argument to every node of a given name. Answers queued
/// during a frame (from any thread) are delivered at the start of the next frame, before input, so
/// a handler never runs in the middle of a caller's step. Without an <see cref="Endpoint"/> (off the
/// phone) a call does nothing and returns null. The per-engine instance is
/// <c>Engine.Service&lt;HostCalls&gt;()</c>.
/// </summary>
public sealed class HostCalls : IFrameSystem
{
    private readonly ConcurrentQueue<HostAnswer> answers = new();
    private readonly List<HostAnswer> batch = new();
    private readonly List<Node> receivers = new();

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Before the backend's input, so answers come strictly between frames.</summary>
    public int Order => -1000;

    /// <summary>The host, when there is one.</summary>
    public IHostEndpoint? Endpoint { get; set; }

    public bool HasHost => Endpoint != null;

    /// <summary>
    /// Calls the host method; null without a host. An argument other than an int, a text or a text
    /// array is a caller's mistake: the call is logged and skipped.
    /// </summary>
    public string? Call(string method, params object[] args)
    {
        if (Endpoint == null) return null;
        foreach (var a in args)
        {
            if (a is int or string or string[]) continue;
            Log.Error($"Host call {method}: argument of type {a?.GetType().Name ?? "null"} skipped the call");
            return null;
        }
        return Endpoint.Call(method, args);
    }

    /// <summary>Queues a message for the nodes named <paramref name="nodeName"/>; safe from any thread.</summary>
    public void Answer(string nodeName, string message, string text) => answers.Enqueue(new HostAnswer(nodeName, message, text ?? ""));

    /// <summary>Messages waiting for the next frame.</summary>
    public int Pending => answers.Count;

    public void Run(Engine engine)
    {
        // Only what was queued before this frame: an answer raised by a handler waits for the next.
        batch.Clear();
        int n = answers.Count;
        for (int i = 0; i < n && answers.TryDequeue(out var a); i++) batch.Add(a);
        foreach (var a in batch) Deliver(engine, a);
    }

    private void Deliver(Engine engine, HostAnswer answer)
    {
        receivers.Clear();
        foreach (var scene in engine.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                root.Walk(node => { if (node.Name == answer.NodeName && !node.IsDestroyed) receivers.Add(node); });
        if (receivers.Count == 0)
        {
            Log.Debug($"Host message {answer.Message} for {answer.NodeName}: no such node");
            return;
        }
        foreach (var node in receivers.ToArray()) node.SendMessage(answer.Message, answer.Text);
    }
}
