/*
 * Compares the paths AppPaths works out with fixed strings, once from a given folder and once from
 * a HostEnvironment filled in by hand, so the results do not hang on the variables of the machine
 * running the tests.
 */
using Tovrin.Engine.Hosting;

namespace Tovrin.Engine.Tests.Hosting;

/// <summary>Where the game puts its files, from --data-dir or the desktop's folders.</summary>
public sealed class AppPathsTests
{
    [Fact]
    public void A_data_dir_holds_settings_data_and_logs_side_by_side()
    {
        var paths = AppPaths.Under("/tmp/tovrin-paths");

        Assert.Equal("/tmp/tovrin-paths/settings.json", paths.SettingsFile);
        Assert.Equal("/tmp/tovrin-paths", paths.DataDir);
        Assert.Equal("/tmp/tovrin-paths/game.log", paths.LogFile);
    }

    [Theory]
    [InlineData("/srv/cfg", "/srv/cfg/tovrin-city")]
    [InlineData("relative/cfg", "/home/player/.config/tovrin-city")]
    [InlineData("", "/home/player/.config/tovrin-city")]
    [InlineData(null, "/home/player/.config/tovrin-city")]
    public void The_config_folder_follows_an_absolute_xdg_variable_and_ignores_a_relative_one(string? value, string expected)
    {
        // Only the second argument varies. The null after it makes DataDir fall back to
        // .local/share under the home folder, while /var/state leads to the log; neither may
        // change with the config value.
        var environment = new HostEnvironment("/home/player", value, null, "/var/state", ":0", null);

        var paths = AppPaths.FromEnvironment(environment);

        Assert.Equal(expected, paths.ConfigDir);
        Assert.Equal("/home/player/.local/share/tovrin-city", paths.DataDir);
        Assert.Equal("/var/state/tovrin-city/game.log", paths.LogFile);
    }
}
