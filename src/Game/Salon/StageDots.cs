using BeautyDuel.Game.Kit.Play;

namespace BeautyDuel.Game.Salon;

/// <summary>A row of dots under the tray, one per stage; the current stage's dot is big and pink.</summary>
public sealed class StageDots : StageDotRow
{
    public BeautySalonManager? manager;

    protected override int CurrentStage => manager?.currentNubOfScene ?? 0;
}
