using Tovrin.Engine;
using Tovrin.Engine.Hosting;

namespace Tovrin.Sdks;

/// <summary>
/// The folder the services keep their files in (ads.json, the remote settings' cache, analytics).
/// The host sets it to its data folder at start; until then it is the desktop's usual data folder.
/// </summary>
public static class SdkData
{
    private static readonly RuntimeLocal<string> folder = new();

    /// <summary>The data folder of this run.</summary>
    public static string Folder
    {
        get => folder.Value ??= AppPaths.FromEnvironment(HostEnvironment.Read()).DataDir;
        set => folder.Value = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>A file of that name in the data folder.</summary>
    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);
}
