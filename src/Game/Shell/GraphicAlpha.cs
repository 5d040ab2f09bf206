using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell;

/// <summary>Lets an animation fade the graphic on its node (a pop-up's dimmed backdrop).</summary>
public sealed class GraphicAlpha : Component, IAlphaTarget
{
    public float Alpha
    {
        get => GetComponent<Graphic>()?.color.a ?? 0f;
        set
        {
            if (GetComponent<Graphic>() is not { } g) return;
            var c = g.color;
            g.color = new BeautyDuel.Platform.Assets.Color(c.r, c.g, c.b, value);
        }
    }
}
