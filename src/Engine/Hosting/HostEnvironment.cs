namespace Tovrin.Engine.Hosting;

/// <summary>
/// The environment variables the game cares about, read once at start and logged: the home and
/// XDG folders, and the display to open the window on.
/// </summary>
public sealed record HostEnvironment(
    string Home,
    string? XdgConfigHome,
    string? XdgDataHome,
    string? XdgStateHome,
    string? Display,
    string? WaylandDisplay)
{
    public static HostEnvironment Read()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new HostEnvironment(
            string.IsNullOrEmpty(home) ? Path.GetTempPath() : home,
            Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetEnvironmentVariable("XDG_STATE_HOME"),
            Environment.GetEnvironmentVariable("DISPLAY"),
            Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>Whether a window can open: always off Linux, on Linux only with an X or Wayland display.</summary>
    public bool HasDisplay => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Display) || !string.IsNullOrEmpty(WaylandDisplay);

    public override string ToString() =>
        $"home {Home}, display {(string.IsNullOrEmpty(Display) ? "(none)" : Display)}, wayland {(string.IsNullOrEmpty(WaylandDisplay) ? "(none)" : WaylandDisplay)}";
}
