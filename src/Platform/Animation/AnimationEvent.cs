namespace BeautyDuel.Platform.Animation;

/// <summary>
/// A method called by name, with an optional int, float or text argument, on the components of
/// the animated node when the clip's time crosses <see cref="time"/>.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        if (argument is not (null or int or float or string))
            throw new ArgumentException("An animation event takes an int, a float, a string or nothing", nameof(argument));
        this.time = time;
        this.functionName = functionName;
        this.argument = argument;
    }

    public float time { get; }

    public string functionName { get; }

    /// <summary>Boxed once here so firing the event allocates nothing.</summary>
    public object? argument { get; }

    public override string ToString() => $"{functionName}@{time}";
}
