namespace BeautyDuel.Platform.UI;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only <see cref="Image.fillAmount"/> of it, by <see cref="Image.fillMethod"/>.</summary>
    Filled,
}
