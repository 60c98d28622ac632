/*
 * Pins the built-in lists of levels, heroes and guns that DataProvider hands out, before saved
 * progress is laid over them. The tests call the provider directly, with no scene and no settings
 * file, and compare counts, ids, names, lock flags and mission figures with fixed values. Names
 * matter beyond display: SettingsKeys.LockKey builds a settings key from them, so a renamed entry
 * would lose what was stored under its old key.
 */
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.State;

public class CatalogTests
{
    [Fact]
    public void Every_list_holds_id_index_plus_one_and_names_are_unique_storage_keys()
    {
        var levels = DataProvider.GetLevelsDataList();
        var heroes = DataProvider.GetVehiclesDataList();
        var guns = DataProvider.GetGunsDataList();

        Assert.Equal(15, levels.Count);
        Assert.Equal(4, heroes.Count);
        Assert.Equal(3, guns.Count);
        // Ids count from 1 in list order, so the entry at index i has Id i + 1; levels[13] further
        // down is level 14.
        Assert.Equal(Enumerable.Range(1, 15), levels.Select(l => l.Id));
        Assert.Equal(Enumerable.Range(1, 4), heroes.Select(h => h.Id));
        Assert.Equal(Enumerable.Range(1, 3), guns.Select(g => g.Id));
        Assert.Equal(levels.Select(l => $"Level{l.Id}"), levels.Select(l => l.Name));
        Assert.Equal(heroes.Select(h => $"Tovrin{h.Id}"), heroes.Select(h => h.Name));

        // Lock keys from the three lists end up in one settings file, so a name must be unique
        // across the lists and not just within its own.
        var names = levels.Select(l => l.Name).Concat(heroes.Select(h => h.Name)).Concat(guns.Select(g => g.Name)).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void The_catalog_unlocks_only_the_first_level_and_the_first_hero()
    {
        Assert.Equal(["Level1"], DataProvider.GetLevelsDataList().Where(l => !l.IsLocked).Select(l => l.Name));
        Assert.Equal(["Tovrin1"], DataProvider.GetVehiclesDataList().Where(h => !h.IsLocked).Select(h => h.Name));
        Assert.All(DataProvider.GetGunsDataList(), g => Assert.True(g.IsLocked));
    }

    [Fact]
    public void Every_mission_has_150_seconds_and_a_numbered_briefing_split_by_line_breaks()
    {
        var levels = DataProvider.GetLevelsDataList();

        Assert.All(levels, l => Assert.Equal(150, l.TimeSeconds));
        // The 00 format pads the id to two digits: level 3 must open with "MISSION 03" and level
        // 12 with "MISSION 12".
        Assert.All(levels, l => Assert.StartsWith($"MISSION {l.Id:00}\n ", l.Description));
        Assert.Equal("MISSION 01\n Hi, its your training session, convert yourself\n into a tovrin and get checkpoints!",
            levels[0].Description);
        // Helicopter missions count nothing; level 14 counts both gang cars and a man.
        Assert.All(new[] { levels[6], levels[11] }, l => Assert.Equal(0, l.TotalCarsToHit + l.TotalPeopleToHit + l.TotalCheckPoints));
        Assert.Equal((2, 1, 0, 1000), (levels[13].TotalCarsToHit, levels[13].TotalPeopleToHit, levels[13].TotalCheckPoints, levels[13].MaxReward));
    }

    [Fact]
    public void Gun_lock_keys_keep_the_colon_and_blank_of_the_name()
    {
        Assert.Equal(
            ["Type: ShotGun_isLocked", "Type: Sniper_isLocked", "Type: Rifle_isLocked"],
            DataProvider.GetGunsDataList().Select(g => SettingsKeys.LockKey(g.Name)));
    }

    [Fact]
    public void Each_call_builds_new_records_so_one_run_cannot_unlock_the_next_catalog()
    {
        // The three entries chosen are locked in the catalog, so reading them as locked again
        // below can only come from records built anew.
        DataProvider.GetLevelsDataList()[4].IsLocked = false;
        DataProvider.GetVehiclesDataList()[3].IsLocked = false;
        DataProvider.GetGunsDataList()[0].IsLocked = false;

        Assert.True(DataProvider.GetLevelsDataList()[4].IsLocked);
        Assert.True(DataProvider.GetVehiclesDataList()[3].IsLocked);
        Assert.True(DataProvider.GetGunsDataList()[0].IsLocked);
    }

    [Fact]
    public void Full_constructors_store_each_argument_in_its_own_field()
    {
        // Within each item the numbers all differ, so two swapped arguments of the same type would
        // show up as a mismatch.
        var level = new LevelItem(9, "L", true, 2, 3, 4, 5, 6, "D");
        var hero = new HeroItem(7, "H", true, 8, 0.1f, 0.2f, 0.3f);
        var gun = new GunItem(3, "G", true, 4, 0.4f, 0.5f, 0.6f);

        Assert.Equal((9, "L", true, 2, 3, 4, 5, 6, "D"),
            (level.Id, level.Name, level.IsLocked, level.TotalCarsToHit, level.TotalPeopleToHit,
                level.TotalCheckPoints, level.TimeSeconds, level.MaxReward, level.Description));
        Assert.Equal((7, "H", true, 8, 0.1f, 0.2f, 0.3f),
            (hero.Id, hero.Name, hero.IsLocked, hero.Price, hero.Stamina, hero.Power, hero.Health));
        Assert.Equal((3, "G", true, 4, 0.4f, 0.5f, 0.6f),
            (gun.Id, gun.Name, gun.IsLocked, gun.Price, gun.Damage, gun.Accuracy, gun.Control));
    }
}
