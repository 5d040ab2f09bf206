namespace BeautyDuel.Platform.Core;

/// <summary>Base of the objects a routine may yield besides null (next frame) and nested routines.</summary>
public abstract class YieldInstruction
{
}

/// <summary>Resumes after that many seconds of game time; stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after that many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes in the end-of-frame pass of the same frame, after triggers and before destroys.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}

/// <summary>Resumes on the first routine pass in which the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes on the first routine pass in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Something a routine can wait on that finishes by itself (a background scene load).</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}
