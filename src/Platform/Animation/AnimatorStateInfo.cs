namespace BeautyDuel.Platform.Animation;

/// <summary>
/// What a layer is playing. <see cref="normalizedTime"/> counts clip lengths since the state
/// began: its whole part is the number of finished cycles of a looping clip; a clip that does not
/// loop has ended once it reaches 1.
/// </summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
{
    public bool IsName(string stateName) => string.Equals(name, stateName, StringComparison.Ordinal);

    public override string ToString() => $"{name} @ {normalizedTime:0.###}";
}
