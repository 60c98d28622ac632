namespace Tovrin.Sdks.Ads;

/// <summary>The client object behind an ad unit, told what happens to it so it can raise its own events.</summary>
internal interface IAdListener
{
    /// <summary>Why this load cannot fill whatever the fill rate (an unusable key), or null when it can.</summary>
    string? Refusal(AdUnit unit) => null;

    void Loaded(AdUnit unit);

    void FailedToLoad(AdUnit unit, string message);

    /// <summary>The ad has opened over the game.</summary>
    void Opened(AdUnit unit) { }

    /// <summary>A video ran to its end: a rewarded one has earned its reward.</summary>
    void Completed(AdUnit unit) { }

    /// <summary>The player closed the ad; <paramref name="watched"/> tells whether a video ran to its end.</summary>
    void Closed(AdUnit unit, bool watched) { }

    /// <summary>The player clicked a banner.</summary>
    void Clicked(AdUnit unit) { }
}
