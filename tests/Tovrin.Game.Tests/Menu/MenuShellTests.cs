/*
 * Drives the main menu through MenuRun and checks what surrounds its panels: the cash texts, the
 * free-cash offer, opened links, the return from a won mission, allocations per frame and the ad
 * facade. A test clicks buttons by name or sets game state, advances the simulated time, then
 * reads the screen. xUnit builds a new instance of the class for each test and disposes it
 * afterwards, so no menu is carried from one test to the next. The opener test stands apart: it
 * runs a real process and changes the PATH of the whole test process for a while.
 */
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;
using Tovrin.Game.Services;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Menu;

/// <summary>The shell's other duties: the balance on every screen, the free-cash offer, the links, the mission's way back, the ad facade.</summary>
public sealed class MenuShellTests : IDisposable
{
    private static readonly string[] CashTexts =
        ["CashMainMenuText", "CashHeroPanelText", "CashModePanelText", "CashLevelsPanelText", "CashSettingsPanelText"];

    private readonly MenuRun menu = new();

    [Fact]
    public void A_change_of_the_balance_reaches_every_cash_text_on_the_next_frame()
    {
        // The zeros are checked first so that the 2500 below can only come from the update.
        foreach (var name in CashTexts) Assert.Equal("0", menu.Text(name));
        menu.State.UpdateCurrencyStatus(2500);
        menu.Game.Advance(1f / 60);

        foreach (var name in CashTexts) Assert.Equal("2500", menu.Text(name));
        // Single fails on two lines as well as on none, so one change of the balance must be
        // announced exactly once.
        Assert.Single(menu.Game.Log, line => line == "Rewarded");
        Assert.False(menu.State.IsVideoRewardEarned);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Watching_the_offer_asks_the_ad_facade_for_the_video_only_with_a_network(bool network)
    {
        menu.ToMainMenu();
        // Replaced before the offer opens, so the answer is in place when the Yes button asks for
        // it.
        Runtime.Current.Device.NetworkReachable = () => network;
        menu.Click("FreeCashButton");
        Assert.True(menu.Shown("WatchAdPopUp"));
        Assert.Equal("Watch a short video and get 100 xp for free!", menu.Text("WatchAdMessage"));
        Assert.True(menu.View.IsWatchAdOn);

        // The results are read before the Advance below, which gives the popup and the toast the
        // time they need to go away.
        menu.Game.Input.Click(menu.Find("WatchAdYesButton"));
        Assert.False(menu.View.IsWatchAdOn);
        // The facade marks the free-cash reward owed when it is asked for the video.
        Assert.Equal(network ? 1 : 0, menu.Game.Settings.GetInt(SettingsKeys.FreeCashPending, 0));
        Assert.Equal(network ? null : "No Internet Available", Toast.CurrentText);
        menu.Game.Advance(MenuRun.Settle);
        Assert.False(menu.Shown("WatchAdPopUp"));
        Assert.False(menu.Find("Notifications").activeSelf);
    }

    [Fact]
    public void The_links_open_the_release_addresses_and_nothing_but_http_and_https_is_ever_opened()
    {
        menu.ToMainMenu();
        menu.Click("RateUsButton");
        menu.Click("MoreGamesButton");
        menu.Click("PrivacyButton");
        menu.Click("PrivacyLinkButton");

        var opened = Runtime.Current.Device.OpenedUrls.Select(u => u.AbsoluteUri).ToArray();
        Assert.Equal([StoreLinks.StorePage(Device.applicationIdentifier), StoreLinks.DeveloperPage, StoreLinks.PrivacyPolicy], opened);
        Assert.Equal("https://play.google.com/store/apps/details?id=city.tovrin.game", opened[0]);
        // Checks the escaping of an identifier: & becomes %26, = becomes %3D and the space %20, so
        // none of them can start a second query parameter.
        Assert.EndsWith("details?id=a%26b%3Dc%20d", StoreLinks.StorePage("a&b=c d"), StringComparison.Ordinal);

        // Besides foreign schemes the list has an address with no scheme, an empty one and one
        // that looks like a command-line option. OpenURL must return false for each, and the count
        // below shows that none was recorded after the three links.
        foreach (var bad in new[] { "javascript:alert(1)", "file:///etc/passwd", "ftp://tovrin.city/x", "tovrin.city/privacy", "", "-h" })
            Assert.False(Device.OpenURL(bad), bad);
        Assert.Equal(3, Runtime.Current.Device.OpenedUrls.Count);
    }

    [Fact]
    public void The_desktop_opener_gets_the_address_as_one_argument_without_a_shell()
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("tovrin-opener-").FullName;
        var record = Path.Combine(folder, "args.txt");
        var opener = Path.Combine(folder, "xdg-open");
        // The script writes the number of its arguments, then each argument on its own line; an
        // address split at a space would give a count above 1.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string? path = Environment.GetEnvironmentVariable("PATH");
        try
        {
            // The folder goes first in PATH so that the name xdg-open finds this script before an
            // installed one. The change holds for the whole process, hence the restore in the
            // finally block.
            Environment.SetEnvironmentVariable("PATH", folder + ":" + path);
            // Holds a space, a command substitution, a semicolon, backticks and an ampersand,
            // which a shell would act on instead of passing along.
            var address = new Uri("https://tovrin.city/a b?x=$(touch pwned);y=`id`&z=1 2");
            Assert.True(DesktopBrowser.Open(address, new GameLog()));
            // The opener runs as its own process, so the test polls for up to 100 × 20 ms, about
            // two seconds. The shell creates the file before printf fills it, which is why a short
            // sleep follows.
            for (int i = 0; i < 100 && !File.Exists(record); i++) Thread.Sleep(20);
            Thread.Sleep(50);
            var lines = File.ReadAllLines(record);
            Assert.Equal(["1", address.AbsoluteUri], lines);
            Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Back_from_a_won_mission_by_next_level_opens_the_level_strip_at_once_and_the_clock_runs_again()
    {
        menu.ToMainMenu();
        // A stored 0 means unlocked, so the menu starts again with Level2 open.
        menu.Restart(s => s.SetInt("Level2_isLocked", 0));
        // This flag and the stopped clock imitate the state a won mission leaves behind; loading
        // the menu must clear both.
        menu.State.IsNextLevelCicked = true;
        Time.timeScale = 0f;
        menu.Game.LoadScene("MainMenu");
        menu.Game.Advance(MenuRun.Settle);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(menu.State.IsNextLevelCicked);
        Assert.True(menu.View.IsLevelSelectionOn);
        Assert.True(menu.Find("LevelsPanel").activeSelf);
        Assert.False(menu.Find("MainMenuPanel").activeSelf);
        // The index counts from zero: Level2 is index 1, and the glow with the same index is lit.
        Assert.Equal(1, menu.View.MaxLevelUnlockedIndex);
        Assert.True(menu.View.LevelButtonGlow[1].activeSelf);
    }

    /// <summary>
    /// Each string is a path of button names, split at the spaces and clicked in order to reach the
    /// screen under test.
    /// </summary>
    [Theory]
    [InlineData("SettingsButton")]
    [InlineData("PlayButton HeroPlayButton CareerModeButton")]
    [InlineData("PlayButton HeroPlayButton CareerModeButton ModePlayButton")]
    public void A_steady_frame_of_each_screen_allocates_nothing(string open)
    {
        menu.ToMainMenu();
        foreach (var step in open.Split(' ')) menu.Click(step);
        // Lets the work of opening the screen finish, so that it isn't counted as part of a steady
        // frame.
        menu.Game.Advance(2f);

        Assert.Equal(0, Allocations.Steady(() => menu.Game.Advance(1f)));
    }

    [Fact]
    public void The_ad_facade_lives_through_scene_loads_and_a_later_copy_removes_itself()
    {
        var first = AdsLoader.instance;
        Assert.NotNull(first);
        menu.Game.LoadScene("MainMenu");
        menu.Game.Advance(0.1f);

        Assert.Same(first, AdsLoader.instance);
        // The reloaded scene brings another copy; finding one object proves that the copy has
        // gone, and Same above proves that the older one stayed.
        Assert.Single(EngineObject.FindObjectsOfType<AdsLoader>());
        first!.PauseMenuAds();
        Assert.Equal(1, first.pauseCounter);
    }

    public void Dispose() => menu.Dispose();
}
