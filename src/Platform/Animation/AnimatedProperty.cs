namespace BeautyDuel.Platform.Animation;

/// <summary>The node properties a clip can key.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>Local rotation about z, in degrees.</summary>
    RotationZ,

    /// <summary>Opacity of the node's <see cref="IAlphaTarget"/>.</summary>
    Alpha,

    /// <summary>The node's own active flag; values of 0.5 and more mean shown. Always stepped.</summary>
    Active,
}
