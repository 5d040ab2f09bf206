using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

/// <summary>A row of dots over the tray, one per studio stage; the current stage's dot is big and pink.</summary>
public sealed class StudioStageDots : Component
{
    public HairAndMakeUpManager? manager;
    public Image[] dots = Array.Empty<Image>();

    private int shown = -1;

    protected override void Update()
    {
        int stage = manager?.currentNubOfScene ?? 0;
        if (stage == shown) return;
        shown = stage;
        StageDotsPaint.Show(dots, stage);
    }
}
