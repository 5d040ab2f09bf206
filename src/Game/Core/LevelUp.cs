using System.Globalization;
using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Core;

/// <summary>
/// The level bar: adds experience, raises the level (at most one per call) when the requirement is
/// met, announces it through <see cref="OnLevelUp"/>, bursts its particles, shows the level number
/// and the ring with its pointer, and saves the three experience keys. Its children: "YelowPart"
/// (the ring), "Text" (the level), "YelowPart/PointerHolder" and "LvlUpParticle".
/// </summary>
public sealed class LevelUp : Component
{
    public delegate void LevelUpDel();

    /// <summary>Raised once per level gained; listeners see the new level and the old requirements.</summary>
    public static event LevelUpDel? OnLevelUp;

    public Image? imageProgress;
    public Text? lvlText;
    public Node? pointerHolder;
    public ParticleSystem? lvlUpParticle;
    public float buttonAngle;

    /// <summary>The fraction of the requirement that <see cref="GlobalVariables"/> holds now.</summary>
    public static float CurrentFraction =>
        GlobalVariables.nextLvlExpNeeded != 0 ? (float)GlobalVariables.experience / GlobalVariables.nextLvlExpNeeded : float.NaN;

    protected override void Awake()
    {
        imageProgress = Node.FindChild("YelowPart")?.GetComponent<Image>();
        lvlText = Node.FindChild("Text")?.GetComponent<Text>();
        pointerHolder = Node.Find("YelowPart/PointerHolder");
        lvlUpParticle = Node.FindChild("LvlUpParticle")?.GetComponent<ParticleSystem>();
    }

    protected override void Start()
    {
        ShowLevel();
        ExpChange(CurrentFraction);
    }

    public void AddExperience(int experienceToAdd)
    {
        GlobalVariables.experience += experienceToAdd;
        if (GlobalVariables.experience >= GlobalVariables.nextLvlExpNeeded)
        {
            GlobalVariables.currentLvl += 1;
            OnLevelUp?.Invoke();
            lvlUpParticle?.Play(true);
            GlobalVariables.currentLvlExpNeeded = GlobalVariables.nextLvlExpNeeded;
            GlobalVariables.nextLvlExpNeeded = GlobalVariables.currentLvlExpNeeded + GlobalVariables.currentLvl * 50 + 50;
            int left = GlobalVariables.experience - GlobalVariables.currentLvlExpNeeded;
            GlobalVariables.experience = left > 0 ? left : 0;
        }
        ShowLevel();
        ExpChange(CurrentFraction);
        Prefs.SetInt(SettingsKeys.Experience, GlobalVariables.experience);
        Prefs.SetInt(SettingsKeys.CurrentLvl, GlobalVariables.currentLvl);
        Prefs.SetInt(SettingsKeys.CurrentLvlExpNeeded, GlobalVariables.currentLvlExpNeeded);
        Prefs.Save();
    }

    /// <summary>Draws the ring at <paramref name="amount"/> of the requirement (not a number counts as 0) and turns the pointer with it.</summary>
    public void ExpChange(float amount)
    {
        if (float.IsNaN(amount)) amount = 0f;
        if (imageProgress != null) imageProgress.fillAmount = amount;
        buttonAngle = amount * 360f;
        if (pointerHolder != null) pointerHolder.LocalEulerAngles = new Vector3(0f, 0f, -amount * 360f);
    }

    internal static void ResetStatics() => OnLevelUp = null;

    private void ShowLevel()
    {
        if (lvlText != null) lvlText.text = GlobalVariables.currentLvl.ToString(CultureInfo.InvariantCulture);
    }
}
