namespace Tovrin.Sdks.RemoteSettings;

/// <summary>
/// Settings the studio can change without a new build ("AdsStatus" switches the ad placements), read
/// from a JSON object at an http or https address or in a file. The last good document is cached in
/// the data folder, so a run without the network starts from it; a bad answer leaves the cache alone.
/// </summary>
public static class RemoteConfig
{
    public const string CacheFileName = "remote-settings.json";

    private static RemoteConfigState State => SdkSystem.Current.Remote;

    /// <summary>
    /// Reads the cache, then asks <paramref name="address"/> (an http or https address, or a file path;
    /// null or empty asks nothing). A download's answer is taken on a later frame.
    /// </summary>
    public static void Load(string? address) => State.Load(address);

    /// <summary>The value of <paramref name="key"/>, or <paramref name="defaultValue"/> when no document gave it as true or false.</summary>
    public static bool GetBool(string key, bool defaultValue) => State.GetBool(key, defaultValue);

    /// <summary>True once a document (fresh or cached) has been taken.</summary>
    public static bool isLoaded => State.IsLoaded;

    /// <summary>True while a download is under way.</summary>
    public static bool isFetching => State.IsFetching;
}
