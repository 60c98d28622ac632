/*
 * Plays the gun shop through the HUD's own button handlers in the full game scene, and checks the
 * panels, the balance, the stored settings and the gun in the hero's hand. Most tests go through
 * Open, because the preview guns appear only some time after the shop is clicked and the buttons
 * do nothing before that. Browsing moves the selection, buying unlocks and stores a gun, and
 * equipping puts it in the hand and swaps the attack button for the shooting one. Later tests
 * cover what the shop holds still, the countdown and the hero, and end with a shot enemy being
 * counted.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Game.State;
using Tovrin.Game.Tests.Beam;
using Tovrin.Game.Tests.Controls;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Tests.Shop;

/// <summary>The gun shop in the real game scene: browsing, buying, equipping, leaving, and the gun it puts in the hero's hand.</summary>
public sealed class GunShopTests
{
    /// <summary>
    /// Slightly longer than the delay before the preview is built, so the wait does not end on the
    /// very frame it appears.
    /// </summary>
    private const float PreviewWait = PlayUI.SetGunsDelay + 0.05f;

    /// <summary>
    /// The price is 2000: a balance equal to it is enough, and one less is refused.
    /// </summary>
    [Theory]
    [InlineData(2000, true)]
    [InlineData(1999, false)]
    public void A_fresh_game_shows_the_shotgun_locked_and_buys_it_only_when_the_balance_covers_the_price(int cash, bool bought)
    {
        using var scene = new BeamScene(GamePlayLaunch.Free);
        var ui = scene.Controls.Hud;
        var game = GameManager.Instance!;
        game.UpdateCurrencyStatus(cash);
        Open(scene);

        Assert.Equal("Type: ShotGun", ui.GunTypeText!.text);
        Assert.Equal("2000 xp", ui.GunPriceText!.text);
        Assert.True(ui.PriceObject!.activeSelf && ui.BuyButton!.activeSelf);
        Assert.False(ui.OwnedText!.activeSelf || ui.GunEquipButton!.activeSelf);
        Assert.Equal(cash.ToString(), ui.CashTextShopPanel!.text);
        // The same index must be shown in both lists, the gun models and the shop panel's entries.
        Assert.True(ui.GunsReal[0].activeSelf && ui.GunsInShopPanel[0].activeSelf);
        Assert.False(ui.GunsReal[1].activeSelf || ui.GunsReal[2].activeSelf);

        ui.OnBuyButtonYesClicked();
        // Gives the notice time to grow to full size before its scale is read.
        scene.Game.Advance(0.6f);

        var shotgun = game.GunsDataList[0];
        // Each outcome has its own notice; the checks below follow the one this case should raise.
        var shown = bought ? ui.NewGunUnlockedMsg! : ui.NoCashAvailableMsg!;
        // Notices are shown and hidden by scale, one for shown and zero for hidden, so activeSelf
        // would not tell.
        Assert.Equal(Vector3.One, shown.transform.localScale);
        Assert.Equal(bought ? 0 : cash, game.Currency);
        Assert.Equal(bought ? "0" : cash.ToString(), ui.CashTextShopPanel.text);
        Assert.Equal(!bought, shotgun.IsLocked);
        // The lock key is written by the purchase, so after a refused one the settings must not
        // contain it.
        Assert.Equal(bought, Settings.HasKey(SettingsKeys.LockKey(shotgun.Name)));
        Assert.Equal(bought, ui.GunEquipButton.activeSelf);
        Assert.Equal(!bought, ui.BuyButton.activeSelf);
        Assert.True(ui.ShopPanel!.activeSelf, "the shop stays open");

        scene.Game.Advance(PlayUI.NoticeSeconds);
        Assert.Equal(Vector3.Zero, shown.transform.localScale);
    }

    [Fact]
    public void The_arrows_go_round_the_catalog_both_ways_and_every_press_changes_the_gun()
    {
        using var scene = new BeamScene(GamePlayLaunch.Free);
        var ui = scene.Controls.Hud;
        Open(scene);

        var seen = new List<string>();
        // From index 0 of three guns the steps give 2, 1, 2, 0, 1, 2, so the list wraps at both
        // ends.
        foreach (var step in new[] { -1, -1, 1, 1, 1, 1 })
        {
            if (step < 0) ui.OnLeftArrowButtonClicked();
            else ui.OnRightArrowButtonClicked();
            seen.Add(ui.GunTypeText!.text);
            // Exactly one model and one entry may be active after a press; the previous gun has to
            // be switched off.
            Assert.Single(ui.GunsReal, g => g.activeSelf);
            Assert.Single(ui.GunsInShopPanel, e => e.activeSelf);
        }

        Assert.Equal(["Type: Rifle", "Type: Sniper", "Type: Rifle", "Type: ShotGun", "Type: Sniper", "Type: Rifle"], seen);
        // Browsing alone moves SelectedGun, with nothing bought or equipped.
        Assert.Same(GameManager.Instance!.GunsDataList[2], GameManager.Instance.SelectedGun);
    }

    [Fact]
    public void Equipping_gives_the_hero_the_gun_and_the_shooting_control_and_a_second_gun_replaces_the_first_and_fires_at_its_rate()
    {
        using var scene = new BeamScene(GamePlayLaunch.Free);
        var ui = scene.Controls.Hud;
        var hand = ui.PlayerGunHandler!.transform;
        OwnAllGuns();

        Open(scene);
        ui.OnEquipButtonClick();
        // Keeps hold of this preview set, so that its destruction can be checked after the shop
        // has closed.
        var set = ui.RealGuns!;
        scene.Game.Advance(0.1f);

        Assert.False(ui.AttackButton!.activeSelf);
        Assert.True(ui.ShootingButton!.activeSelf);
        Assert.False(ui.ShopPanel!.activeSelf || ui.GunsAndCamera!.activeSelf);
        Assert.Equal(GunKind.Shotgun, Held(hand).kind);
        scene.Game.Advance(PlayUI.DestroyGunsDelay);
        Assert.True(set.IsDestroyed, "the preview set goes half a second after equipping");

        Open(scene);
        Assert.Equal("Type: ShotGun", ui.GunTypeText!.text);   // the stored choice is where browsing starts
        // Two presses go from the shotgun at 0 past the sniper rifle at 1 to the rifle at 2.
        ui.OnRightArrowButtonClicked();
        ui.OnRightArrowButtonClicked();
        ui.OnEquipButtonClick();
        scene.Game.Advance(0.1f);

        // A single child proves that the shotgun left the hand when the rifle came.
        Assert.Equal(1, hand.childCount);
        Assert.Equal(GunKind.Rifle, Held(hand).kind);
        Assert.True(ui.ShootingButton.activeSelf);
        Assert.False(ui.AttackButton.activeSelf);
        Assert.Equal(2, GameManager.Instance!.UpdatedGunIndex);
        // The default of −1 is no valid index, so a choice that was never stored fails here.
        Assert.Equal(2, Settings.GetInt(SettingsKeys.UpdatedGun, -1));

        // Held, the rifle keeps firing at its rate, he faces the aim, and every shot is heard.
        var shooter = scene.Hero.GetComponent<Shooter>()!;
        int shots = 0;
        shooter.Fired += _ => shots++;
        scene.MarkSounds();
        // Turned a quarter circle off the aim first, so that facing it later proves he turned by
        // himself.
        scene.Hero.transform.rotation = HeroControlRules.AimFacing(scene.View) * Mathx.Euler(0f, 90f, 0f);
        scene.Game.Input.Scripted.Press(Key.F);
        scene.Game.Advance(1f);
        // A cosine of 0.999 allows about 2.6 degrees of error.
        Assert.True(Flat(scene.Hero.transform.forward, scene.View.forward) > 0.999f, "he turns to where the camera aims");
        scene.Game.Input.Scripted.Release(Key.F);
        // A range, because the exact count in one second depends on how the firing interval falls
        // on the frames.
        Assert.InRange(shots, 7, 9);
        Assert.Equal(shots, scene.SoundsPlayed().Count(n => n == "GunShot"));
    }

    [Fact]
    public void Buying_another_gun_while_holding_one_leaves_the_held_gun_in_his_hand_until_it_is_equipped()
    {
        using var scene = new BeamScene(GamePlayLaunch.Free);
        var ui = scene.Controls.Hud;
        var hand = ui.PlayerGunHandler!.transform;
        // Only the shotgun is unlocked, so the sniper rifle below has to go through a real
        // purchase.
        GameManager.Instance!.GunsDataList[0].IsLocked = false;
        GameManager.Instance.UpdateCurrencyStatus(10000);
        Open(scene);
        ui.OnEquipButtonClick();
        // Long enough for the first preview set to be destroyed before the shop opens again.
        scene.Game.Advance(0.6f);

        Open(scene);
        ui.OnRightArrowButtonClicked();
        ui.OnBuyButtonYesClicked();   // the sniper rifle is now the stored choice
        scene.Game.Advance(0.5f);
        // Checked twice, with the shop still open after the purchase and again after leaving,
        // since either step could swap the gun.
        Assert.Equal(GunKind.Shotgun, Held(hand).kind);

        ui.OnShopBackClick();
        scene.Game.Advance(0.5f);
        Assert.Equal(GunKind.Shotgun, Held(hand).kind);
    }

    [Fact]
    public void Presses_before_the_preview_exists_do_nothing_and_leaving_then_builds_no_preview()
    {
        using var scene = new BeamScene(GamePlayLaunch.Free);
        var ui = scene.Controls.Hud;
        var game = GameManager.Instance!;
        game.UpdateCurrencyStatus(10000);

        // Calls the click directly instead of Open, which would wait until the preview is ready.
        ui.OnShopClick();
        ui.OnRightArrowButtonClicked();
        ui.OnBuyButtonYesClicked();
        ui.OnEquipButtonClick();
        // An untouched balance shows that the early buy was ignored, and the open panel shows the
        // same for the early equip.
        Assert.Equal(10000, game.Currency);
        Assert.True(ui.ShopPanel!.activeSelf);
        Assert.False(ui.ShootingButton!.activeSelf);

        scene.Game.Advance(PreviewWait);
        // Still the first gun: the early arrow press was dropped, not saved up for when the
        // preview arrives.
        Assert.Equal("Type: ShotGun", ui.GunTypeText!.text);

        ui.OnShopBackClick();
        // Opened and left within the same frame, so the preview's delay is still running when the
        // shop closes; the second that follows would let a leftover one appear.
        ui.OnShopClick();
        ui.OnShopBackClick();
        scene.Game.Advance(1f);
        Assert.Null(ui.RealGuns);
        Assert.Null(scene.Game.Find(PlayUI.GunsTemplate));
        Assert.False(ui.GunsAndCamera!.activeSelf);
    }

    [Theory]
    [InlineData(LaunchMode.Career)]
    [InlineData(LaunchMode.Free)]
    [InlineData(LaunchMode.Tutorial)]
    public void The_shop_holds_the_countdown_and_leaving_by_back_resumes_it_only_in_a_career_mission(LaunchMode mode)
    {
        // Each mode gets level 2, but only a career launch is set up as a mission with a running
        // countdown.
        using var scene = new BeamScene(ControlsScene.Launch(mode, level: 2), career: mode == LaunchMode.Career);
        var ui = scene.Controls.Hud;
        scene.Game.Advance(2f);
        int before = ui.SecondsLeft;

        Open(scene);
        scene.Game.Advance(5f);
        // Five seconds in the shop must not cost one second of the countdown.
        Assert.Equal(before, ui.SecondsLeft);

        ui.OnShopBackClick();
        scene.Game.Advance(3.5f);
        Assert.True(ui.PauseButton!.activeSelf && ui.MainPanel!.activeSelf);
        // In 3.5 s a count of whole seconds drops by 3 or 4, depending on how far into a second
        // the shop was opened. The other modes have no count to compare, so the check is that the
        // game has not ended and the time-up panel is still at zero scale.
        if (mode == LaunchMode.Career) Assert.InRange(ui.SecondsLeft, before - 4, before - 3);
        else Assert.False(GameManager.Instance!.IsGameEnded || ui.TimesUpPanel!.transform.localScale != Vector3.Zero, "no countdown runs out of nothing");
    }

    [Fact]
    public void The_hero_neither_moves_nor_falls_while_the_shop_is_open_and_falls_again_after()
    {
        using var scene = new BeamScene(GamePlayLaunch.Free);
        var ui = scene.Controls.Hud;
        var hero = scene.Hero.transform;
        // Six metres up, so that gravity would show at once if the shop did not hold him.
        var up = hero.position + new Vector3(0f, 6f, 0f);

        hero.position = up;
        Open(scene);
        scene.Game.Input.Scripted.Press(Key.W);
        scene.Game.Advance(2f);
        // Exact equality: neither the held forward key nor gravity may move him at all in two
        // seconds.
        Assert.Equal(up, hero.position);

        // Released before leaving, so he does not walk off while the fall is measured.
        scene.Game.Input.Scripted.Release(Key.W);
        ui.OnShopBackClick();
        scene.Game.Advance(1.5f);
        Assert.True(hero.position.Y < up.Y - 4f, $"he fell after the shop closed (at {hero.position.Y}, from {up.Y})");
    }

    [Fact]
    public void A_bought_gun_fired_by_the_attack_key_shoots_an_armed_enemy_on_level_8_dead_and_he_counts()
    {
        using var scene = new BeamScene(GamePlayLaunch.Career(8), career: true);
        var ui = scene.Controls.Hud;
        OwnAllGuns();
        Open(scene);
        // One press from the shotgun reaches the sniper rifle only because no earlier choice has
        // been stored.
        ui.OnRightArrowButtonClicked();   // the sniper rifle: one shot brings a gangster down
        ui.OnEquipButtonClick();
        var shooter = scene.Hero.GetComponent<Shooter>()!;
        // Waits for the gun itself, because firing needs it in the shooter and it may arrive some
        // frames after equipping.
        scene.Game.Until(() => shooter.gun != null, PlayUI.DestroyGunsDelay, "the gun in his hand");

        var enemy = LevelsData.Instance!.GetComponentsInChildren<AIEnemy>().First(e => e.gameObject.name == DestroyHumanName);
        var levels = scene.Controls.Levels;
        // The count before the shot, so that the result does not depend on where the level starts
        // it.
        int killed = levels.TotalEnemiesKilled;
        // On his own beat, at its far end: open pavement with a clear line to him.
        scene.PutHeroAt(enemy.waypoints.MaxBy(p => Vector3.Distance(p, enemy.transform.position)));
        // Aims 1.2 m above the enemy's own position, at the body and not at the ground he stands
        // on.
        shooter.aimPoint = enemy.transform.position + new Vector3(0f, 1.2f, 0f);
        scene.Game.Input.Scripted.Press(Key.F);
        scene.Game.Until(() => levels.TotalEnemiesKilled > killed, 6f, "the shot gangster counted");
        scene.Game.Input.Scripted.Release(Key.F);

        // The wait ends on any rise; this also rules out one kill being counted twice.
        Assert.Equal(killed + 1, levels.TotalEnemiesKilled);
    }

    private const string DestroyHumanName = Tovrin.Game.Actors.DestroyHuman.EnemyName;

    /// <summary>Opens the shop and waits until its preview is there.</summary>
    private static void Open(BeamScene scene)
    {
        scene.Controls.Hud.OnShopClick();
        scene.Game.Advance(PreviewWait);
        // Fails here, at the cause, if the preview is late, rather than in a later check after
        // ignored presses.
        Assert.True(scene.Controls.Hud.IsGunPreviewReady);
    }

    /// <summary>
    /// Unlocks the catalog entries directly, without spending currency or writing the lock keys;
    /// the scene must exist first, as it provides GameManager.Instance.
    /// </summary>
    private static void OwnAllGuns()
    {
        foreach (var gun in GameManager.Instance!.GunsDataList) gun.IsLocked = false;
    }

    /// <summary>The cosine between two headings on the ground.</summary>
    private static float Flat(Vector3 a, Vector3 b) =>
        Vector3.Dot(Vector3.Normalize(a with { Y = 0f }), Vector3.Normalize(b with { Y = 0f }));

    /// <summary>
    /// Reads the first child, so the hand must already hold a gun; an empty hand fails the test
    /// here.
    /// </summary>
    private static Gun Held(Transform hand) => hand.GetChild(0).GetComponent<Gun>()!;
}
