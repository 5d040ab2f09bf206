namespace BeautyDuel.Game.Content.Sounds;

/// <summary>Every sound of the game by name, in the order of the sound manager's sources.</summary>
public static class SoundRecipes
{
    /// <summary>The rate every recipe renders at.</summary>
    public const int SampleRate = SoundShapes.Rate;

    public static IReadOnlyList<SoundRecipe> All { get; } = new SoundRecipe[]
    {
        // Music: scaled low and played low, so every effect stands out over it.
        new(SoundNames.GameplayMusic, 0.5f, true, 0.55f, BackgroundTune.Render),
        new(SoundNames.ButtonClick, 0.8f, false, 1f, ClickSounds.Tick),
        new(SoundNames.ButtonClick2, 0.75f, false, 1f, ClickSounds.Bloop),
        new(SoundNames.ButtonClick3, 0.7f, false, 1f, ClickSounds.DingDing),
        new(SoundNames.ButtonClick4, 0.8f, false, 1f, ClickSounds.Tock),
        new(SoundNames.ButtonClick5, 0.7f, false, 1f, ClickSounds.Swish),
        new(SoundNames.PimplesPop, 0.9f, false, 1f, SalonSounds.PimplePop),
        new(SoundNames.PlasterPop, 0.85f, false, 1f, SalonSounds.PlasterPop),
        new(SoundNames.EyebowsPop, 0.75f, false, 1f, SalonSounds.EyebrowPop),
        new(SoundNames.CharacterSelected, 0.8f, false, 1f, EventSounds.HappyChord),
        new(SoundNames.CharacterLocked, 0.7f, false, 1f, EventSounds.LockedThud),
        new(SoundNames.ApplyCreme, 0.6f, true, 0.9f, SalonSounds.CreamSquish),
        new(SoundNames.ApplyShampoo, 0.55f, true, 0.9f, SalonSounds.ShampooLather),
        new(SoundNames.PhoneNotification, 0.75f, false, 1f, EventSounds.PhoneNotification),
        new(SoundNames.PhoneSms, 0.65f, false, 1f, EventSounds.PhoneSms),
        new(SoundNames.Voting, 0.9f, false, 1f, EventSounds.VotingRollAndCheer),
        new(SoundNames.ItemPickUp, 0.7f, false, 1f, SalonSounds.PickUpChime),
        new(SoundNames.ItemShower, 0.55f, true, 0.8f, SalonSounds.Shower),
        new(SoundNames.ItemSteamer, 0.5f, true, 0.8f, SalonSounds.SteamerHiss),
        new(SoundNames.ItemMassage, 0.55f, true, 0.8f, SalonSounds.MassageBuzz),
    };

    /// <summary>The recipe of that name, or null.</summary>
    public static SoundRecipe? Find(string name)
    {
        foreach (var r in All)
            if (r.Name == name) return r;
        return null;
    }
}
