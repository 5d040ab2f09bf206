namespace BeautyDuel.Platform.Automation;

public enum ReplayStepKind
{
    Wait,
    WaitFrames,
    WaitScene,
    WaitNode,
    Click,
    DragTo,
    DragBy,
    DragThrough,
    Key,
    ExpectLog,
    Screenshot,
    Answer,
}

/// <summary>
/// One parsed line of a replay script. <see cref="Target"/> is the node or scene a wait or click is
/// about (the drop target of "drag … to"); <see cref="Text"/> is the dragged node, the key, the log
/// text, the screenshot name or the answering button (with the pop-up it answers in Target).
/// </summary>
public sealed record ReplayStep(int Line, ReplayStepKind Kind, string Text, string? Target = null, float A = 0, float B = 0, float Seconds = 0)
{
    /// <summary>For <see cref="ReplayStepKind.DragThrough"/>: the points passed, in canvas units from the start, as x, y pairs.</summary>
    public float[] Via { get; init; } = Array.Empty<float>();

    public override string ToString() => $"line {Line}: {Kind} {Text}";
}
