/*
 * Lets the lifecycle tests compare call order as plain text, by giving several components one
 * journal and different tags.
 */
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Tests.Core;

/// <summary>Writes every lifecycle call into a shared journal as "tag:Step".</summary>
public class RecordingComponent : Component
{
    /// <summary>
    /// Each component starts with a list of its own, which takes the entries written before a test
    /// swaps in a shared one.
    /// </summary>
    public List<string> Journal = new();
    public string Tag = "c";
    public Action<RecordingComponent>? OnUpdate;

    protected internal override void Awake() => Journal.Add($"{Tag}:Awake");
    protected internal override void OnEnable() => Journal.Add($"{Tag}:OnEnable");
    protected internal override void Start() => Journal.Add($"{Tag}:Start");
    protected internal override void Update()
    {
        Journal.Add($"{Tag}:Update");
        // Called after the entry is written, so whatever the callback logs comes behind this
        // Update.
        OnUpdate?.Invoke(this);
    }
    protected internal override void OnDisable() => Journal.Add($"{Tag}:OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Tag}:OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{Tag}:Pause({paused})");
    protected internal override void OnApplicationQuit() => Journal.Add($"{Tag}:Quit");
}
