namespace BeautyDuel.Platform.Animation;

/// <summary>How a clip key's value travels to the next key.</summary>
public enum KeyEase
{
    Linear,

    /// <summary>Starts slowly, arrives at full speed.</summary>
    EaseIn,

    /// <summary>Starts at full speed, arrives slowly.</summary>
    EaseOut,

    /// <summary>Slow at both ends.</summary>
    EaseInOut,

    /// <summary>Holds this key's value until the next key.</summary>
    Constant,

    /// <summary>Hermite segment from this key's out slope to the next key's in slope.</summary>
    Tangents,
}
