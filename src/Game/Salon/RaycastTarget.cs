using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>An invisible touch target: a graphic that draws nothing and ignores requests to rebuild itself.</summary>
public sealed class RaycastTarget : Graphic
{
    public void SetMaterialDirty()
    {
    }

    public void SetVerticesDirty()
    {
    }

    public void SetAllDirty()
    {
    }
}
