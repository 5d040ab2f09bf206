using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

/// <summary>A row of dots over the tray, one per studio stage; the current stage's dot is big and pink.</summary>
public sealed class StudioStageDots : Component
{
    public HairAndMakeUpManager? manager;
    public Image[] dots = Array.Empty<Image>();

    private static readonly Color Done = new(1f, 0.62f, 0.8f, 1f);
    private static readonly Color Current = new(1f, 0.36f, 0.64f, 1f);

    private int shown = -1;

    protected override void Update()
    {
        int stage = manager?.currentNubOfScene ?? 0;
        if (stage == shown) return;
        shown = stage;
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i].color = i < stage ? Done : i == stage ? Current : Color.white;
            float s = i == stage ? 1.35f : 1f;
            dots[i].Node.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
