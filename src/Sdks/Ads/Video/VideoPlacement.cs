using Tovrin.Engine;

namespace Tovrin.Sdks.Ads.Video;

/// <summary>
/// One placement of the video network. The network keeps it filled by itself: it loads once the
/// network is initialized, again after every show, and retries a while after a load finds nothing.
/// </summary>
internal sealed class VideoPlacement : IAdListener
{
    /// <summary>Real seconds before an empty placement asks again.</summary>
    public const float RetrySeconds = 10f;

    private Action<ShowResult>? callback;

    public VideoPlacement(string id, AdFormat format)
    {
        Id = id;
        Unit = new AdUnit(AdNetworkId.Video, format, $"video network placement \"{id}\"", this);
    }

    public string Id { get; }

    public AdUnit Unit { get; }

    public bool Show(Action<ShowResult>? resultCallback, out string failure)
    {
        if (Unit.Show(out failure) == null) return false;
        callback = resultCallback;
        return true;
    }

    void IAdListener.Loaded(AdUnit unit) => Debug.Log($"Video network: placement \"{Id}\" is ready.");

    void IAdListener.FailedToLoad(AdUnit unit, string message)
    {
        Debug.Log($"Video network: placement \"{Id}\" found no video ({message}); asking again in {RetrySeconds:0} s.");
        unit.Load(RetrySeconds);
    }

    void IAdListener.Closed(AdUnit unit, bool watched)
    {
        var done = callback;
        callback = null;
        unit.Load();
        SdkEvents.Raise(done, watched ? ShowResult.Finished : ShowResult.Skipped, $"Video network placement \"{Id}\" result");
    }
}
