namespace BeautyDuel.Platform.Animation;

/// <summary>
/// Something on a node whose opacity a clip can key (images, texts, sprite renderers). The
/// animator writes <see cref="Alpha"/> of the first component on the keyed node that has it.
/// </summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
