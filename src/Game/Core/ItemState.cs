using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Core;

/// <summary>
/// How an item button's item is obtained; it also weighs the item's experience and votes. Each
/// time the button is enabled the state sets its lock overlay, the child "LockedHolder": items
/// with an unlock rule (and plain ones) show none, a <c>Reward</c> or <c>Currency</c> item keeps
/// the overlay as the scene built it. An <c>Experience</c> item with a <see cref="levelNeeded"/>
/// keeps its overlay until the player reaches that level (also while the button is shown).
/// </summary>
public sealed class ItemState : Component
{
    public const string LockedHolderName = "LockedHolder";

    public enum StateOfItemEnum
    {
        Normal = 0,
        Video = 1,
        Experience = 3,
        Reward = 4,
        Currency = 5,
    }

    public StateOfItemEnum StateOfItem;

    /// <summary>The level an <c>Experience</c> item opens at; 0: open from the start.</summary>
    public int levelNeeded;

    /// <summary>Whether the item can be taken now (its overlay does not hold it back).</summary>
    public bool IsOpen => Node.FindChild(LockedHolderName) is not { ActiveSelf: true };

    protected override void OnEnable()
    {
        if (StateOfItem == StateOfItemEnum.Experience) LevelUp.OnLevelUp += CheckLevel;
        Apply();
    }

    protected override void OnDisable() => LevelUp.OnLevelUp -= CheckLevel;

    private void CheckLevel()
    {
        if (GlobalVariables.currentLvl >= levelNeeded) UnlockItemForExperience();
    }

    private void Apply()
    {
        switch (StateOfItem.ToString())
        {
            case nameof(StateOfItemEnum.Experience):
                if (GlobalVariables.currentLvl >= levelNeeded) UnlockItemForExperience();
                break;
            case nameof(StateOfItemEnum.Video):
                UnlockItemForVideo();
                break;
            case nameof(StateOfItemEnum.Reward):
            case nameof(StateOfItemEnum.Currency):
                break;
            default:
                HideOverlay();
                break;
        }
    }

    public void UnlockItemForExperience() => HideOverlay();

    public void UnlockItemForVideo() => HideOverlay();

    public void UnlockItemForReward() => Log.Info("UnlockItemForAds");

    public void UnlockItemForCurrency() => Log.Info("UnlockItemForAds");

    private void HideOverlay() => Node.FindChild(LockedHolderName)?.SetActive(false);
}
