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
    Key,
    ExpectLog,
    Screenshot,
}

/// <summary>One parsed line of a replay script.</summary>
public sealed record ReplayStep(int Line, ReplayStepKind Kind, string Text, string? Target = null, float A = 0, float B = 0, float Seconds = 0)
{
    public override string ToString() => $"line {Line}: {Kind} {Text}";
}
