using Tovrin.Engine.Hosting;

namespace Tovrin.Engine.Tests.Hosting;

/// <summary>Where the game puts its files, from --data-dir or the desktop's folders.</summary>
public sealed class AppPathsTests
{
    [Fact]
    public void A_data_dir_holds_settings_data_and_state_in_their_own_folders()
    {
        var paths = AppPaths.Under("/tmp/tovrin-paths");

        Assert.Equal("/tmp/tovrin-paths/config/settings.json", paths.SettingsFile);
        Assert.Equal("/tmp/tovrin-paths/data", paths.DataDir);
        Assert.Equal("/tmp/tovrin-paths/state/game.log", paths.LogFile);
    }

    [Theory]
    [InlineData("/srv/cfg", "/srv/cfg/tovrin-city")]
    [InlineData("relative/cfg", null)]
    [InlineData("", null)]
    public void The_config_folder_follows_an_absolute_xdg_variable_and_ignores_a_relative_one(string value, string? expected)
    {
        var before = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", value);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

            Assert.Equal(expected ?? Path.Combine(home, ".config", "tovrin-city"), AppPaths.FromEnvironment().ConfigDir);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", before);
        }
    }
}
