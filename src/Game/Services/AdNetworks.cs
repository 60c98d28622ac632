using Tovrin.Engine;

namespace Tovrin.Game.Services;

/// <summary>
/// The run-long object that carries the ad ids, the reward receiver and the four network managers.
/// Every scene builds one; a copy built where one already lives finds the receiver registered and
/// removes itself before any of its managers starts, so the networks are set up once per run.
/// </summary>
public static class AdNetworks
{
    public const string ObjectName = "AdNetworks";

    public static GameObject Create()
    {
        var go = new GameObject(ObjectName);
        // Order matters: the ids before anything reads them, the receiver before the managers.
        go.AddComponent<AdIds>();
        go.AddComponent<OnRewardedComplete>();
        go.AddComponent<FilesAdsManager>();
        go.AddComponent<PrimaryNetworkAds>();
        go.AddComponent<VideoNetworkAds>();
        go.AddComponent<BackupNetworkController>();
        EngineObject.DontDestroyOnLoad(go);
        return go;
    }
}
