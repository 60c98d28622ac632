namespace Tovrin.Sdks.Ads.Video;

/// <summary>How a video of the video network ended.</summary>
public enum ShowResult
{
    /// <summary>Watched to the end.</summary>
    Finished,

    /// <summary>Closed before the end.</summary>
    Skipped,

    /// <summary>Not shown at all.</summary>
    Failed,
}
