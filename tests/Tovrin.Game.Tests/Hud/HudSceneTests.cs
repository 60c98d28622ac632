/*
 * Loads the real GamePlay scene on a headless host and checks how the HUD is wired. Reflection
 * over the fields of PlayUI finds objects left unset in each launch mode, and a second test
 * compares what the map and the level setup hold with the HUD's own objects. The third shows a
 * simulated top banner and follows the countdown down and back. Open has to run before
 * PlayUI.Instance is read.
 */
using System.Reflection;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Hud;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Sdks.Ads;
using Tovrin.Sdks.Ads.Primary;

namespace Tovrin.Game.Tests.Hud;

/// <summary>The HUD as the real game scene builds it: every object the HUD component names is there and wired.</summary>
public sealed class HudSceneTests : IDisposable
{
    private readonly SettingsFolder folder = new();
    private readonly HeadlessHost game;

    public HudSceneTests() => game = HeadlessHost.Create(Path.GetDirectoryName(folder.SettingsPath)!);

    [Theory]
    [InlineData(LaunchMode.Career)]
    [InlineData(LaunchMode.Free)]
    [InlineData(LaunchMode.Tutorial)]
    public void Every_object_field_of_the_hud_is_set_when_the_scene_loads(LaunchMode mode)
    {
        Open(mode);
        var ui = PlayUI.Instance!;
        var unset = new List<string>();
        // Private fields are included, so a reference added to PlayUI later is checked without
        // touching this test.
        foreach (var field in typeof(PlayUI).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // The exceptions are matched by field name, so a renamed one would be checked again
            // and reported as unset.
            if (!IsSceneReference(field.FieldType) || OnlyWhileShopping.Contains(field.Name)) continue;
            // A destroyed object is still a non-null reference when read by reflection, so
            // IsDestroyed is asked as well.
            if (field.GetValue(ui) is not { } value || value is Component { IsDestroyed: true } || value is GameObject { IsDestroyed: true })
                unset.Add(field.Name);
        }
        Assert.Empty(unset);
        Assert.False(string.IsNullOrEmpty(ui.CarPickTutorialDescription));
        Assert.False(string.IsNullOrEmpty(ui.CarParkingTutorialDescription));
    }

    [Fact]
    public void The_maps_the_arrow_and_the_level_setup_get_the_huds_objects()
    {
        Open(LaunchMode.Free);
        var ui = PlayUI.Instance!;
        var maps = ui.MapUi!;
        // Same rather than equal: the map must switch the very panel the HUD owns, not a
        // lookalike.
        Assert.Same(ui.MiniMap, maps.panels.miniMap);
        Assert.Same(ui.PlayerControls, maps.panels.playerControls);
        Assert.NotNull(maps.panels.bigMap);
        Assert.NotNull(maps.mapUI.playerIcon);
        Assert.NotNull(maps.mapUI.miniMapView);
        Assert.NotNull(maps.mapUI.bigMapView);
        Assert.NotNull(maps.mapUI.mapPlane);
        Assert.NotNull(maps.player);
        Assert.NotNull(maps.camera);
        Assert.Same(ui.PlayerControls, LevelManager.Instance!.PlayerControls);
        Assert.NotNull(LevelManager.Instance.Arrow!.GetComponent<ArrowFollowTarget>());
        Assert.IsType<RawImage>(maps.panels.miniMap!.GetComponentInChildren<RawImage>(includeInactive: true));
        Assert.NotNull(ui.RopeFillBar);
    }

    [Fact]
    public void The_counter_and_the_countdown_move_below_a_banner_on_the_top_edge_and_back_when_it_goes()
    {
        Open(LaunchMode.Career);
        game.Advance(9f);   // the player has control: the countdown shows
        var clock = PlayUI.Instance!.TimeImage!.GetComponent<RectTransform>()!;
        // Taken before the banner exists, as the reference for both the shift and the return.
        float resting = clock.anchoredPosition.Y;
        var banner = new BannerView("hud-test", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(new AdRequest());
        banner.Show();
        // Waits out the simulated load delay, with 0.2 seconds to spare for the banner to appear
        // and the clock to move.
        game.Advance(AdSimulation.Primary.loadDelaySeconds + 0.2f);

        Assert.True(AdSimulation.TopBannerHeight > 0f);
        // A smaller Y is lower on the screen, so the banner's height and the gap are both
        // subtracted.
        Assert.Equal(resting - AdSimulation.TopBannerHeight - BannerClearance.Gap, clock.anchoredPosition.Y, 0.01f);

        // The banner stays up and only leaves the top edge, which must be enough to bring the
        // clock back.
        banner.SetPosition(AdPosition.BottomLeft);
        game.Advance(0.1f);
        Assert.Equal(resting, clock.anchoredPosition.Y, 0.01f);
    }

    /// <summary>The gun shop's preview set and the gun it will replace exist only while the shop is open.</summary>
    private static readonly string[] OnlyWhileShopping = [nameof(PlayUI.RealGuns), "PreviousGunToDestroy"];

    /// <summary>
    /// Arrays and lists of scene objects are not matched by this, so their contents go unchecked.
    /// </summary>
    private static bool IsSceneReference(Type type) =>
        typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);

    private void Open(LaunchMode mode)
    {
        // Career is the fallback arm and needs a level number; the other two modes take none.
        var launch = mode switch
        {
            LaunchMode.Free => GamePlayLaunch.Free,
            LaunchMode.Tutorial => GamePlayLaunch.Tutorial,
            _ => GamePlayLaunch.Career(5),
        };
        launch.Request();
        game.LoadScene(GamePlayScene.SceneName);
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }
}
