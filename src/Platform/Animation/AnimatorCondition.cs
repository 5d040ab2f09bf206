namespace BeautyDuel.Platform.Animation;

/// <summary>One test of a transition against a parameter; all of a transition's tests must hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, AnimatorConditionMode.If);

    public static AnimatorCondition IsFalse(string parameter) => new(parameter, AnimatorConditionMode.IfNot);

    public static AnimatorCondition Equal(string parameter, float value) => new(parameter, AnimatorConditionMode.Equals, value);

    public static AnimatorCondition NotEqual(string parameter, float value) => new(parameter, AnimatorConditionMode.NotEqual, value);

    public static AnimatorCondition Greater(string parameter, float value) => new(parameter, AnimatorConditionMode.Greater, value);

    public static AnimatorCondition Less(string parameter, float value) => new(parameter, AnimatorConditionMode.Less, value);

    /// <summary>Whether it holds for the parameter's current value (bools and triggers are 0 or 1).</summary>
    public bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        _ => false,
    };
}
