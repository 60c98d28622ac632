using Tovrin.Engine;

namespace Tovrin.Sdks;

/// <summary>
/// The folder the services keep their files in (ads.json, the remote settings' cache, analytics).
/// It is the running game's data folder (under --data-dir when one is given); a test may point it elsewhere.
/// </summary>
public static class SdkData
{
    private static readonly RuntimeLocal<string> folder = new();

    /// <summary>The data folder of this run.</summary>
    public static string Folder
    {
        get => folder.Value ??= Application.persistentDataPath;
        set => folder.Value = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>A file of that name in the data folder.</summary>
    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);
}
