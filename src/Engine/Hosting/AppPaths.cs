namespace Tovrin.Engine.Hosting;

/// <summary>
/// Where the game keeps its files: settings in the config folder, the promotion cache and analytics
/// in the data folder, the log and crash reports in the state folder. The environment comes from
/// <see cref="HostEnvironment"/>; <c>--data-dir</c> puts all three in one folder.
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

    /// <summary>
    /// Everything in one folder (tests, and <c>--data-dir</c>): settings.json, the data files and the
    /// logs side by side, so a test finds each where it expects it.
    /// </summary>
    public static AppPaths Under(string root)
    {
        var full = Path.GetFullPath(root);
        return new AppPaths(full, full, full, $"--data-dir {full}");
    }

    /// <summary>The desktop's usual folders, from the XDG variables or their defaults under the home folder.</summary>
    public static AppPaths FromEnvironment(HostEnvironment environment)
    {
        string Xdg(string? value, string fallback) =>
            // The XDG rules ignore relative paths: they would move with the working folder.
            !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(environment.Home, fallback);
        return new AppPaths(
            Path.Combine(Xdg(environment.XdgConfigHome, ".config"), AppFolder),
            Path.Combine(Xdg(environment.XdgDataHome, Path.Combine(".local", "share")), AppFolder),
            Path.Combine(Xdg(environment.XdgStateHome, Path.Combine(".local", "state")), AppFolder),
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
