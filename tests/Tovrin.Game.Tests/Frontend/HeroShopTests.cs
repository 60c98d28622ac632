/*
 * Drives the hero browser and shop with key presses and checks the selection, the balance and what
 * is stored. `HeroMenuRun` seeds the settings before the menu loads, so each test picks its
 * starting hero or balance that way. Browsing changes the selected hero in memory, while a
 * purchase also writes to the settings. The purchase test therefore opens the same folder a second
 * time and reads back what the first run left there.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Frontend;

/// <summary>The hero browser and shop of the main menu, driven by its keys on the headless host.</summary>
public sealed class HeroShopTests
{
    [Theory]
    [InlineData(3, Key.Right, 0)]
    [InlineData(0, Key.Left, 3)]
    [InlineData(1, Key.Right, 2)]
    [InlineData(2, Key.Left, 1)]
    public void The_arrows_step_through_the_heroes_round_the_ends(int stored, Key arrow, int expected)
    {
        // The seed runs before the scene is loaded, so the menu opens with this hero already
        // selected.
        using var run = new HeroMenuRun(seed: s => s.SetInt(SettingsKeys.UpdatedVehicle, stored)).OnHeroPanel();
        Assert.Equal(stored, run.View.SelectedIndex);

        run.Browse(arrow);

        Assert.Equal(expected, run.View.SelectedIndex);
        Assert.Same(run.State.HerosDataList[expected], run.State.SelectedHero);
        // Exactly one figure may be left active; the one that flew off has to be switched off by
        // now.
        for (int i = 0; i < run.View.Heros.Count; i++) Assert.Equal(i == expected, run.View.Heros[i].activeSelf);
        // Browsing stores nothing; only play and a purchase choose the hero.
        Assert.Equal(stored, run.Game.Settings.GetInt(SettingsKeys.UpdatedVehicle, -1));
    }

    [Fact]
    public void Presses_during_a_change_of_hero_are_ignored_until_the_leaving_figure_is_gone()
    {
        using var run = new HeroMenuRun().OnHeroPanel();
        run.Game.Input.Hold(KeyMap.NextHero, 0.05f);
        // The selection moves at the press itself, long before the figures have finished changing
        // places.
        Assert.Equal(1, run.View.SelectedIndex);
        Assert.False(run.View.HeroPlayButton!.activeSelf);

        float pressedAt = Time.time;
        // Four rounds of 0.55 seconds make 2.2 seconds, so these presses all fall within the
        // three-second change.
        for (int press = 0; press < 4; press++)
        {
            run.Game.Advance(0.5f);
            run.Game.Input.Hold(press % 2 == 0 ? KeyMap.NextHero : KeyMap.PreviousHero, 0.05f);
        }
        Assert.Equal(1, run.View.SelectedIndex);

        float freedAt = run.Game.Until(() => !run.View.IsHeroVisible, 2f, "the end of the change");
        // One second to take off, two more to fly out of sight.
        Assert.InRange(freedAt - pressedAt, 2.9f, 3.1f);
        Assert.False(run.View.Heros[0].activeSelf);
        run.Game.Until(() => run.HasLanded(1), 2f, "the landing");
        // A press after the change is taken again, so the block does not outlast it.
        run.Browse(KeyMap.NextHero);
        Assert.Equal(2, run.View.SelectedIndex);
    }

    /// <summary>
    /// The price is 2000, so the rows sit on it, one below and well above: 2000 leaves 0, 1999
    /// stays untouched and 2600 leaves 600.
    /// </summary>
    [Theory]
    [InlineData(2000, true)]
    [InlineData(1999, false)]
    [InlineData(2600, true)]
    public void Buying_the_second_hero_takes_exactly_its_price_or_says_there_is_not_enough(int currency, bool buys)
    {
        // Made here because two runs share it. `HeroMenuRun` deletes only a folder it created
        // itself, so the clean-up falls to the `finally` below.
        var folder = Directory.CreateTempSubdirectory("tovrin-heroes-").FullName;
        try
        {
            using (var run = new HeroMenuRun(currency, folder).OnHeroPanel())
            {
                run.Browse(KeyMap.NextHero);
                Assert.True(run.View.BuyButton!.activeSelf);
                Assert.Equal("2000 xp", run.View.HeroPriceText!.text);

                run.Game.Input.Hold(KeyMap.Buy, 0.05f);
                // Gives the message time to grow to its full size before its scale is read.
                run.Game.Advance(0.4f);

                var noCash = run.View.NoCashAvailableMsg!.transform;
                var unlocked = run.View.NewHeroUnlockedMsg!.transform;
                Assert.Equal(!buys, run.View.IsNoCashPopUpOn);
                // The refusal popup rests at a scale of 1.01; after a purchase it must not have
                // opened at all.
                Assert.Equal(buys ? 0f : 1.01f, noCash.localScale.X, 3);
                Assert.True(run.View.Notifications!.activeSelf);
                Assert.Equal(buys ? currency - 2000 : currency, run.State.Currency);
                Assert.Equal(buys, run.View.HeroPlayButton!.activeSelf);
                Assert.Equal(!buys, run.View.BuyButton.activeSelf);
                Assert.Equal(buys, run.View.OwnedText!.activeSelf);
                if (buys)
                {
                    Assert.True(unlocked.localScale.X > 0.9f);
                    // The success message closes by itself and takes the notification layer with
                    // it, whereas the refusal waits for a key.
                    run.Game.Advance(2f);
                    Assert.Equal(Vector3.Zero, unlocked.localScale);
                    Assert.False(run.View.Notifications.activeSelf);
                }
                else
                {
                    // The popup's own button dismisses it; nothing was stored.
                    run.Game.Input.Hold(KeyMap.Play, 0.05f);
                    run.Game.Advance(0.4f);
                    Assert.Equal(Vector3.Zero, noCash.localScale);
                    Assert.False(run.View.IsNoCashPopUpOn);
                    Assert.False(run.View.Notifications.activeSelf);
                    // A refused purchase may leave neither an unlock nor a chosen hero behind, or
                    // the next start would show a hero that was not paid for.
                    Assert.False(run.Game.Settings.HasKey(SettingsKeys.LockKey("Tovrin2")));
                    Assert.False(run.Game.Settings.HasKey(SettingsKeys.UpdatedVehicle));
                }
            }

            // The next start of the game finds the purchase, and the bought hero chosen, even without play.
            using var next = new HeroMenuRun(currency: null, dataDir: folder);
            // A null balance keeps this run from writing one of its own, so the amount read is
            // what the first run saved.
            Assert.Equal(buys ? currency - 2000 : currency, next.State.Currency);
            Assert.Equal(!buys, next.State.HerosDataList[1].IsLocked);
            // After a refusal no hero was stored, and the menu falls back to the first.
            Assert.Equal(buys ? 1 : 0, next.View.SelectedIndex);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_stored_hero_index_outside_the_catalog_shows_the_first_hero_and_says_so()
    {
        // The catalog has four heroes, 0 to 3, so 7 would point past its end if it were used as it
        // is.
        using var run = new HeroMenuRun(seed: s => s.SetInt(SettingsKeys.UpdatedVehicle, 7));

        Assert.Contains("GameManager: stored hero index 7 is outside 0..3, using 0", run.Game.Log);
        Assert.Equal(0, run.View.SelectedIndex);
        Assert.True(run.View.Heros[0].activeSelf);
        // The manager's selected hero has to be corrected along with the view's index, or the two
        // would disagree about who is chosen.
        Assert.Same(run.State.HerosDataList[0], run.State.SelectedHero);
    }
}
