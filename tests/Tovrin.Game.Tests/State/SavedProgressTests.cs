/*
 * Checks what GameManager restores from the settings file when it starts: the balance, the
 * selected indexes and the lock flags laid over the catalog. Most tests seed the store before
 * Start, since that is when the stored values are read, and then inspect the manager's lists and
 * fields. A stored 0 under a lock key opens an entry, with a further condition for levels, while
 * the other values tried here leave the catalog's flag alone. The last test makes two runs on one
 * folder, so progress has to pass through the file.
 */
using Tovrin.Engine;
using Tovrin.Engine.Storage;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.State;

public class SavedProgressTests
{
    [Fact]
    public void A_fresh_install_starts_with_the_catalog_and_records_the_first_level_as_open()
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);

        var manager = run.Start();

        Assert.Equal((0, 0, 0), (manager.Currency, manager.UpdatedHeroIndex, manager.UpdatedGunIndex));
        Assert.Equal(["Level1"], manager.LevelsDataList.Where(l => !l.IsLocked).Select(l => l.Name));
        Assert.Equal(["Tovrin1"], manager.HerosDataList.Where(h => !h.IsLocked).Select(h => h.Name));
        Assert.All(manager.GunsDataList, g => Assert.True(g.IsLocked));
        Assert.True(manager.IsGameFirstLoop);
        Assert.Null(manager.SelectedLevel);
        Assert.True(Device.keepScreenAwake);

        // A second store loads the file afresh, so the checks see what reached the disk and not
        // what the running store holds in memory.
        var onDisk = new SettingsStore(folder.SettingsPath, _ => { });
        Assert.True(onDisk.HasKey("Level1_isLocked") && onDisk.HasKey("Level1_earnedStars"));
        // The default of 1 differs from the expected 0, so a missing key cannot pass for a stored
        // zero.
        Assert.Equal((0, 0), (onDisk.GetInt("Level1_isLocked", 1), onDisk.GetInt("Level1_earnedStars", 1)));
    }

    /// <summary>
    /// Level2 is the gate for the other level keys. With Level2 and Level5 at 0 the open ids are 1,
    /// 2 and 5: gaps are allowed, and levels 3 and 4 stay locked. In the fourth case Level1 holds a
    /// 1 and is open all the same, since a stored value does not lock what the catalog opens.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Level2" }, new string[0], new[] { 1, 2 })]
    [InlineData(new[] { "Level2", "Level3" }, new string[0], new[] { 1, 2, 3 })]
    [InlineData(new[] { "Level2", "Level5" }, new string[0], new[] { 1, 2, 5 })]
    [InlineData(new[] { "Level2", "Level15" }, new[] { "Level1" }, new[] { 1, 2, 15 })]
    // Until Level2 is won the level keys are not read at all: a stray 0 opens nothing.
    [InlineData(new[] { "Level5" }, new string[0], new[] { 1 })]
    [InlineData(new string[0], new[] { "Level2" }, new[] { 1 })]
    public void Levels_open_from_stored_zeros_once_the_second_level_is_won(
        string[] storedZero, string[] storedOne, int[] unlockedIds)
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        foreach (var name in storedZero) run.Store.SetInt(name + "_isLocked", 0);
        foreach (var name in storedOne) run.Store.SetInt(name + "_isLocked", 1);

        var manager = run.Start();

        Assert.Equal(unlockedIds, manager.LevelsDataList.Where(l => !l.IsLocked).Select(l => l.Id));
    }

    /// <summary>
    /// The value 7 stands for anything that is neither 0 nor 1 and must leave the entry locked.
    /// Tovrin1 is open in the catalog and stays open with a 1 under its key.
    /// </summary>
    [Theory]
    [InlineData("Tovrin3", 0, false)]
    [InlineData("Tovrin3", 1, true)]
    [InlineData("Tovrin3", 7, true)]
    [InlineData("Tovrin1", 1, false)]
    [InlineData("Type: ShotGun", 0, false)]
    [InlineData("Type: ShotGun", 1, true)]
    [InlineData("Type: Rifle", 7, true)]
    public void Only_a_stored_zero_unlocks_a_hero_or_gun_and_nothing_re_locks(string name, int stored, bool expectLocked)
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        run.Store.SetInt(name + "_isLocked", stored);

        var manager = run.Start();

        // Heroes and guns go into one dictionary by name, which works because their names do not
        // overlap; ToDictionary throws on a duplicate key.
        var locks = manager.HerosDataList.Select(h => (h.Name, h.IsLocked))
            .Concat(manager.GunsDataList.Select(g => (g.Name, g.IsLocked)))
            .ToDictionary(e => e.Name, e => e.IsLocked);
        Assert.Equal(expectLocked, locks[name]);
        // The others keep their catalog values: of them, only Tovrin1 is open.
        Assert.Equal(name == "Tovrin1" ? 0 : 1, locks.Count(e => e.Key != name && !e.Value));
    }

    /// <summary>
    /// Valid indexes are 0 to 3 for the four heroes and 0 to 2 for the three guns, so 4 and 3 are
    /// the first values past the end. The two are judged separately: in the second case the hero
    /// falls back to 0 while gun 0 is accepted without a log line.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 2)]
    [InlineData(4, 0, 0, 0)]
    [InlineData(-1, 3, 0, 0)]
    [InlineData(99, -5, 0, 0)]
    public void A_stored_index_outside_the_lists_reads_as_the_first_entry_with_a_log_line(
        int storedHero, int storedGun, int expectHero, int expectGun)
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        run.Store.SetInt("_UpdatedVehicle", storedHero);
        run.Store.SetInt("_UpdatedGun", storedGun);

        var manager = run.Start();

        Assert.Equal((expectHero, expectGun), (manager.UpdatedHeroIndex, manager.UpdatedGunIndex));
        // A log line is expected just when the index had to be replaced, and it must name the
        // rejected value.
        Assert.Equal(storedHero == expectHero ? 0 : 1, run.LogContaining($"hero index {storedHero}").Length);
        Assert.Equal(storedGun == expectGun ? 0 : 1, run.LogContaining($"gun index {storedGun}").Length);
        // The stored value is left for the player's file to keep; only the reading falls back.
        Assert.Equal(storedHero, run.Store.GetInt("_UpdatedVehicle"));
    }

    [Fact]
    public void Progress_made_in_one_run_is_there_in_the_next()
    {
        using var folder = new SettingsFolder();
        using (var first = new GameStateRun(folder.SettingsPath))
        {
            var manager = first.Start();
            manager.UpdateCurrencyStatus(2500);
            // What a won first mission and the two shops write.
            Settings.SetInt("Level2_isLocked", 0);
            Settings.SetInt("Tovrin2_isLocked", 0);
            manager.UpdateSelectedHeroIndex(1);
            Settings.SetInt("Type: Sniper_isLocked", 0);
            manager.UpdateSelectedGunIndex(1);
            manager.SetCameraFar(300f);
        }

        using var next = new GameStateRun(folder.SettingsPath);
        // With no instance left over from the first run, the restored manager can only have its
        // values from the file.
        Assert.Null(GameManager.Instance);
        var restored = next.Start();

        // Index 1 is the second entry of each list, Tovrin2 and the Sniper, the same two that were
        // unlocked above.
        Assert.Equal((2500, 1, 1), (restored.Currency, restored.UpdatedHeroIndex, restored.UpdatedGunIndex));
        Assert.False(restored.LevelsDataList[1].IsLocked);
        Assert.False(restored.HerosDataList[1].IsLocked);
        Assert.False(restored.GunsDataList[1].IsLocked);
        Assert.Equal(300f, restored.GetCameraFar());
    }
}
