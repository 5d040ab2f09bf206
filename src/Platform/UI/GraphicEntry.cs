using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.UI;

/// <summary>A graphic of a canvas pass with the clip (screen pixels) of the scroll views around it.</summary>
internal readonly record struct GraphicEntry(Graphic Graphic, Rect? Clip);
