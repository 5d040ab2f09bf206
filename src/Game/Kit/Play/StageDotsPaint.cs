using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>How a room's row of stage dots looks: done dots soft pink, the current one big and bright pink, those ahead white.</summary>
public static class StageDotsPaint
{
    public static readonly Color Done = new(1f, 0.62f, 0.8f, 1f);
    public static readonly Color Current = new(1f, 0.36f, 0.64f, 1f);
    public static readonly Color Ahead = Color.white;
    public const float CurrentScale = 1.35f;

    public static void Show(Image[] dots, int stage)
    {
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i].color = i < stage ? Done : i == stage ? Current : Ahead;
            float s = i == stage ? CurrentScale : 1f;
            dots[i].Node.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
