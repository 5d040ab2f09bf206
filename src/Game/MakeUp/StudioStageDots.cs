using BeautyDuel.Game.Kit.Play;

namespace BeautyDuel.Game.MakeUp;

/// <summary>A row of dots over the tray, one per studio stage; the current stage's dot is big and pink.</summary>
public sealed class StudioStageDots : StageDotRow
{
    public HairAndMakeUpManager? manager;

    protected override int CurrentStage => manager?.currentNubOfScene ?? 0;
}
