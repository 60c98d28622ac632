using Tovrin.Engine.Storage;

namespace Tovrin.Engine.Tests.Storage;

/// <summary>A fresh temporary folder for one test's settings file, with the log lines its stores wrote.</summary>
public sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tovrin-storage-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        FilePath = System.IO.Path.Combine(Path, "settings.json");
    }

    public string Path { get; }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    public string TemporaryPath => FilePath + ".tmp";

    public List<string> Log { get; } = [];

    /// <summary>Opens a store on the file, as a new start of the game would.</summary>
    public SettingsStore Open() => new(FilePath, Log.Add);

    /// <summary>Leaves the main file holding Cash = 2 and its backup holding Cash = 1.</summary>
    public void SaveTwoGenerations()
    {
        SettingsStore store = Open();
        store.SetInt("Cash", 1);
        store.Save();
        store.SetInt("Cash", 2);
        store.Save();
    }

    /// <summary>The files a damaged read set aside, oldest name first.</summary>
    public string[] SetAside(string damagedPath) =>
        [.. Directory.GetFiles(Path, System.IO.Path.GetFileName(damagedPath) + ".corrupt-*").Order(StringComparer.Ordinal)];

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
