namespace Tovrin.Game.Tests;

/// <summary>A fresh temporary folder holding one test's settings file; runs made on it share their saved progress.</summary>
public sealed class SettingsFolder : IDisposable
{
    private readonly string folder =
        Path.Combine(Path.GetTempPath(), "tovrin-game-tests", Guid.NewGuid().ToString("N"));

    public SettingsFolder() => Directory.CreateDirectory(folder);

    public string SettingsPath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
