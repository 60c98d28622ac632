namespace Tovrin.Game.State;

/// <summary>Every key the game keeps in the settings store. Keys are case-sensitive.</summary>
public static class SettingsKeys
{
    public const string FreeCash = "FreeCash";
    /// <summary>Suffix of a level's, hero's or gun's lock key: 1 locked, 0 unlocked.</summary>
    public const string IsLockedSuffix = "_isLocked";
    public const string EarnedStarsSuffix = "_earnedStars";
    public const string UpdatedVehicle = "_UpdatedVehicle";
    public const string UpdatedGun = "_UpdatedGun";
    public const string CameraFar = "_CameraFar";
    public const string Quality = "_Quality";
    public const string BgMusicVolume = "_bgMusicVolume";
    public const string SoundVolume = "_soundVolume";
    public const string RateUs = "RateUs";
    public const string Privacy = "Privacy";
    public const string LanguageSet = "LanguageSet";
    public const string IsLanguageSelected = "isLanguageSelected";
    public const string SelectedLanguage = "SelectedLanguage";
    public const string IsFreeCash = "IsFreeCash";
    /// <summary>1 while a free-cash reward is owed to the player.</summary>
    public const string FreeCashPending = "FreeCashPending";
    public const string TotalEarning = "TotalEarning";

    public static string LockKey(string name) => name + IsLockedSuffix;

    public static string EarnedStarsKey(string name) => name + EarnedStarsSuffix;
}
