using Tovrin.Engine;

namespace Tovrin.Game.State;

/// <summary>The catalog, the saved progress laid over it, and the writes of the game state's own keys.</summary>
public sealed partial class GameManager
{
    // Values of the lock keys. Only a stored 0 unlocks; 1 and anything else leave the catalog value.
    private const int Locked = 1;
    private const int Unlocked = 0;

    /// <summary>The view distances the settings offer, in metres; a stored one outside them is brought back inside.</summary>
    public const float NearestCameraFar = 50f, FarthestCameraFar = 400f, DefaultCameraFar = 150f;

    public void SetData()
    {
        LevelsDataList = DataProvider.GetLevelsDataList();
        HerosDataList = DataProvider.GetVehiclesDataList();
        GunsDataList = DataProvider.GetGunsDataList();
    }

    /// <summary>Loads the balance, the selections and the unlocks from the store onto the catalog.</summary>
    public void SetSavedStates()
    {
        Currency = Settings.GetInt(SettingsKeys.FreeCash, 0);
        UpdatedHeroIndex = ReadStoredIndex(SettingsKeys.UpdatedVehicle, HerosDataList.Count, "hero");
        UpdatedGunIndex = ReadStoredIndex(SettingsKeys.UpdatedGun, GunsDataList.Count, "gun");

        foreach (var gun in GunsDataList)
            if (IsStoredUnlocked(gun.Name)) gun.IsLocked = false;
        foreach (var hero in HerosDataList)
            if (IsStoredUnlocked(hero.Name)) hero.IsLocked = false;

        // Level2 still locked means the first mission was never won: the levels keep their catalog locks.
        if (Settings.GetInt(SettingsKeys.LockKey(LevelsDataList[1].Name), Locked) == Locked)
        {
            string first = LevelsDataList[0].Name;
            Settings.SetInt(SettingsKeys.LockKey(first), Unlocked);
            Settings.SetInt(SettingsKeys.EarnedStarsKey(first), 0);
            Settings.Save();
            return;
        }
        foreach (var level in LevelsDataList)
            if (IsStoredUnlocked(level.Name)) level.IsLocked = false;
    }

    /// <summary>Adds <paramref name="value"/> (negative for a purchase) to the balance and stores it.</summary>
    public void UpdateCurrencyStatus(int value)
    {
        StoreCurrency(ClampToInt((long)Currency + value));
    }

    /// <summary>Doubles the stored balance.</summary>
    public void SetDoubleCash()
    {
        StoreCurrency(ClampToInt(2L * Settings.GetInt(SettingsKeys.FreeCash, 0)));
    }

    public void UpdateSelectedHeroIndex(int value)
    {
        UpdatedHeroIndex = value;
        Settings.SetInt(SettingsKeys.UpdatedVehicle, value);
        Settings.Save();
    }

    public void UpdateSelectedGunIndex(int value)
    {
        UpdatedGunIndex = value;
        Settings.SetInt(SettingsKeys.UpdatedGun, value);
        Settings.Save();
    }

    /// <summary>Stores the view distance; the cameras pick it up through <see cref="GetCameraFar"/>.</summary>
    public void SetCameraFar(float value)
    {
        Settings.SetFloat(SettingsKeys.CameraFar, value);
        Settings.Save();
    }

    /// <summary>The stored view distance; a damaged or edited one (not a number, or outside the slider's range) gives a safe one and a log line.</summary>
    public float GetCameraFar()
    {
        float stored = Settings.GetFloat(SettingsKeys.CameraFar, DefaultCameraFar);
        CameraFar = float.IsFinite(stored) ? Math.Clamp(stored, NearestCameraFar, FarthestCameraFar) : DefaultCameraFar;
        if (CameraFar != stored)
            Debug.Log($"GameManager: the stored view distance {stored} is outside {NearestCameraFar}..{FarthestCameraFar} m; using {CameraFar} m");
        return CameraFar;
    }

    private void StoreCurrency(int balance)
    {
        Currency = balance;
        Settings.SetInt(SettingsKeys.FreeCash, balance);
        IsVideoRewardEarned = true;
        Settings.Save();
    }

    // A balance past the int range would wrap round to a negative one; it stops at the limit instead.
    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    private static bool IsStoredUnlocked(string name) =>
        Settings.GetInt(SettingsKeys.LockKey(name), Locked) == Unlocked;

    /// <summary>A stored index the lists cannot hold (a damaged or edited file) falls back to the first entry.</summary>
    private static int ReadStoredIndex(string key, int count, string what)
    {
        int index = Settings.GetInt(key, 0);
        if (index >= 0 && index < count) return index;
        Debug.Log($"GameManager: stored {what} index {index} is outside 0..{count - 1}, using 0");
        return 0;
    }
}
