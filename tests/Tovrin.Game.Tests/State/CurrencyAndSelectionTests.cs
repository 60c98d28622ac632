/*
 * Checks how GameManager changes the cash balance, the selected indexes and the view distance, and
 * how those values reach the settings store. Each test opens a GameStateRun on its own folder and
 * puts a starting balance in the store before calling Start, because the manager picks up its
 * balance while starting. After a write the tests look at the manager, the store or both, so a
 * field and its stored copy cannot drift apart unnoticed.
 */
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.State;

public class CurrencyAndSelectionTests
{
    [Theory]
    [InlineData(2500, -2000, 500)]
    [InlineData(0, 200, 200)]
    // A purchase is checked against the balance by the shop, not here: the sum is taken as it is.
    [InlineData(100, -300, -200)]
    // Past the int range the balance stops at the limit instead of wrapping to a negative number.
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    public void UpdateCurrencyStatus_adds_to_the_balance_and_stores_it(int stored, int change, int expected)
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        run.Store.SetInt("FreeCash", stored);
        var manager = run.Start();

        manager.UpdateCurrencyStatus(change);

        Assert.Equal(expected, manager.Currency);
        Assert.Equal(expected, run.Store.GetInt("FreeCash"));
        Assert.True(manager.IsVideoRewardEarned);
    }

    /// <summary>
    /// int.MaxValue / 2 + 1 is 1073741824, and its double is one more than an int can hold, so the
    /// third case is the smallest balance that has to stop at the limit.
    /// </summary>
    [Theory]
    [InlineData(300, 600)]
    [InlineData(0, 0)]
    [InlineData(int.MaxValue / 2 + 1, int.MaxValue)]
    public void SetDoubleCash_doubles_the_stored_balance(int stored, int expected)
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        run.Store.SetInt("FreeCash", stored);
        var manager = run.Start();

        manager.SetDoubleCash();

        Assert.Equal(expected, manager.Currency);
        Assert.Equal(expected, run.Store.GetInt("FreeCash"));
        Assert.True(manager.IsVideoRewardEarned);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the write to run, the key it must land under
    /// and the value expected there. The balance is 0 in a new folder, so doubling it stores 0.
    /// </summary>
    public static TheoryData<string, Action<GameManager>, string, float> OwnKeyWrites => new()
    {
        { "currency", m => m.UpdateCurrencyStatus(40), "FreeCash", 40 },
        { "double cash", m => m.SetDoubleCash(), "FreeCash", 0 },
        { "hero index", m => m.UpdateSelectedHeroIndex(2), "_UpdatedVehicle", 2 },
        { "gun index", m => m.UpdateSelectedGunIndex(1), "_UpdatedGun", 1 },
        { "view distance", m => m.SetCameraFar(275f), "_CameraFar", 275f },
    };

    [Theory]
    [MemberData(nameof(OwnKeyWrites))]
    public void Every_write_of_the_game_states_own_keys_reaches_the_disk_at_once(
        string what, Action<GameManager> write, string key, float expected)
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        var manager = run.Start();

        write(manager);

        // No frame runs between the write and this check, so a write that waited for the end of
        // the frame would still show as dirty.
        Assert.False(run.Store.IsDirty, $"{what} was left for the end of the frame");
        // The view distance is stored as a float and the others as ints. The default of -1 makes a
        // missing key fail, where a default of 0 would pass for the doubled balance.
        float stored = key == SettingsKeys.CameraFar ? run.Store.GetFloat(key, -1f) : run.Store.GetInt(key, -1);
        Assert.Equal(expected, stored);
    }

    [Fact]
    public void Selection_writes_set_the_fields_the_shops_read()
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        var manager = run.Start();

        manager.UpdateSelectedHeroIndex(3);
        manager.UpdateSelectedGunIndex(2);

        Assert.Equal((3, 2), (manager.UpdatedHeroIndex, manager.UpdatedGunIndex));
    }

    [Fact]
    public void The_view_distance_reads_150_until_the_player_sets_another()
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        var manager = run.Start();

        Assert.Equal(150f, manager.GetCameraFar());
        manager.SetCameraFar(80f);
        Assert.Equal(80f, manager.GetCameraFar());
    }
}
