using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// A row of dots, one per stage of a room: done dots soft pink, the current one big and bright
/// pink, those ahead white. Each room says which stage it is at.
/// </summary>
public abstract class StageDotRow : Component
{
    public Image[] dots = Array.Empty<Image>();

    private static readonly Color Done = new(1f, 0.62f, 0.8f, 1f);
    private static readonly Color Current = new(1f, 0.36f, 0.64f, 1f);
    private static readonly Color Ahead = Color.white;

    private int shown = -1;

    protected abstract int CurrentStage { get; }

    protected override void Update()
    {
        int stage = CurrentStage;
        if (stage == shown) return;
        shown = stage;
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i].color = i < stage ? Done : i == stage ? Current : Ahead;
            float s = i == stage ? 1.35f : 1f;
            dots[i].Node.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
