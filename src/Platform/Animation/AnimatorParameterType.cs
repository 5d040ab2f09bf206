namespace BeautyDuel.Platform.Animation;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,

    /// <summary>A bool that a transition using it resets once it fires.</summary>
    Trigger,
}
