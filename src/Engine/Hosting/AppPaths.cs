namespace Tovrin.Engine.Hosting;

/// <summary>
/// Where the game keeps its files: settings in the config folder, the promotion cache and analytics
/// in the data folder, the log and crash reports in the state folder. The environment is read here
/// and nowhere else; <c>--data-dir</c> puts all three under one folder.
/// </summary>
public sealed class AppPaths
{
    public const string AppFolder = "tovrin-city";

    private AppPaths(string config, string data, string state, string origin)
    {
        ConfigDir = config;
        DataDir = data;
        StateDir = state;
        Origin = origin;
    }

    public string ConfigDir { get; }
    public string DataDir { get; }
    public string StateDir { get; }

    /// <summary>How the folders were chosen, for the log.</summary>
    public string Origin { get; }

    public string SettingsFile => Path.Combine(ConfigDir, "settings.json");
    public string LogFile => Path.Combine(StateDir, "game.log");

    /// <summary>Everything under one folder (tests, and <c>--data-dir</c>).</summary>
    public static AppPaths Under(string root)
    {
        var full = Path.GetFullPath(root);
        return new AppPaths(Path.Combine(full, "config"), Path.Combine(full, "data"), Path.Combine(full, "state"), $"--data-dir {full}");
    }

    /// <summary>The desktop's usual folders, from the XDG variables or their defaults under the home folder.</summary>
    public static AppPaths FromEnvironment()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        string Xdg(string variable, string fallback)
        {
            var value = Environment.GetEnvironmentVariable(variable);
            // The XDG rules ignore relative paths: they would move with the working folder.
            return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
        }
        return new AppPaths(
            Path.Combine(Xdg("XDG_CONFIG_HOME", ".config"), AppFolder),
            Path.Combine(Xdg("XDG_DATA_HOME", Path.Combine(".local", "share")), AppFolder),
            Path.Combine(Xdg("XDG_STATE_HOME", Path.Combine(".local", "state")), AppFolder),
            "XDG folders");
    }

    public void CreateFolders()
    {
        Directory.CreateDirectory(ConfigDir);
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(StateDir);
    }

    public override string ToString() => $"config {ConfigDir}, data {DataDir}, state {StateDir} ({Origin})";
}
