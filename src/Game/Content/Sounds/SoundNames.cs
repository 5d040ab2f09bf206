/*
 * Holds the keys that tie a play request to its recipe: SoundRecipes lists one recipe under each
 * constant, SoundRecipes.Find matches the text exactly, case included, and SoundLibrary caches the
 * finished clip under it. Two constants with equal text would therefore share one clip.
 */
namespace BeautyDuel.Game.Content.Sounds;

/// <summary>The names of the game's synthesised clips (what the audio log shows).</summary>
public static class SoundNames
{
    public const string GameplayMusic = "GameplayMusic";
    /// <summary>
    /// The five clicks are separate sounds, rendered in order by ClickSounds.Tick, Bloop, DingDing,
    /// Tock and Swish.
    /// </summary>
    public const string ButtonClick = "ButtonClick";
    public const string ButtonClick2 = "ButtonClick2";
    public const string ButtonClick3 = "ButtonClick3";
    public const string ButtonClick4 = "ButtonClick4";
    public const string ButtonClick5 = "ButtonClick5";
    public const string PimplesPop = "PimplesPop";
    public const string PlasterPop = "PlasterPop";
    public const string EyebowsPop = "EyebowsPop";
    public const string CharacterSelected = "CharacterSelected";
    public const string CharacterLocked = "CharacterLocked";
    public const string ApplyCreme = "ApplyCreme";
    public const string ApplyShampoo = "ApplyShampoo";
    public const string PhoneNotification = "PhoneNotification";
    public const string PhoneSms = "PhoneSms";
    public const string Voting = "Voting";
    public const string ItemPickUp = "ItemPickUp";
    public const string ItemShower = "ItemShower";
    public const string ItemSteamer = "ItemSteamer";
    public const string ItemMassage = "ItemMassage";
}
