namespace BeautyDuel.Platform.UI;

public enum ScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.scaleFactor"/> pixels whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is fitted to the screen (width and height blended).</summary>
    ScaleWithScreenSize,
}
