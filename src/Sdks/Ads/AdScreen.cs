namespace Tovrin.Sdks.Ads;

/// <summary>
/// The full-screen ad in front of the game. It counts down on real time, so it runs while the game
/// is paused. The close button appears after a moment (at once once a video has run to its end).
/// </summary>
public sealed class AdScreen
{
    private readonly AdState state;
    private readonly float videoLength;
    private readonly float closeDelay;
    private float elapsed;

    internal AdScreen(AdState state, AdUnit unit)
    {
        this.state = state;
        Unit = unit;
        network = AdBrand.Key(unit.Network);
        kind = unit.Format switch
        {
            AdFormat.Rewarded => AdScreenKind.Rewarded,
            AdFormat.Video => AdScreenKind.Video,
            _ => AdScreenKind.Interstitial,
        };
        var settings = unit.Settings;
        videoLength = kind == AdScreenKind.Interstitial ? 0f : settings.VideoLength;
        closeDelay = settings.CloseDelay;
        secondsLeft = kind == AdScreenKind.Interstitial ? closeDelay : videoLength;
    }

    /// <summary>The network showing it: "primary", "video", "backup" or "mediation".</summary>
    public string network { get; }

    public AdScreenKind kind { get; }

    /// <summary>Seconds of video left, or for a still page the seconds until its close button shows.</summary>
    public float secondsLeft { get; private set; }

    /// <summary>True when the close button is shown (and the back key closes it).</summary>
    public bool canClose => !isClosed && (elapsed >= closeDelay || watched);

    /// <summary>True once a video has run to its end.</summary>
    public bool watched { get; private set; }

    public bool isClosed { get; private set; }

    /// <summary>How much of a video has run, 0 to 1 (a still page counts as whole).</summary>
    public float progress => videoLength > 0f ? 1f - secondsLeft / videoLength : 1f;

    /// <summary>A test ad (its network runs in test mode): the screen says so.</summary>
    public bool test => Unit.Test;

    internal AdUnit Unit { get; }

    /// <summary>
    /// Closes the ad, as the player's close button does. A video closed before its end is skipped and
    /// pays nothing. The button is shown only while <see cref="canClose"/>; a close from code always works.
    /// </summary>
    public void Close()
    {
        if (isClosed) return;
        isClosed = true;
        state.ScreenClosed(this);
        Unit.Listener.Closed(Unit, watched);
    }

    internal void Advance(float seconds)
    {
        if (isClosed) return;
        elapsed += seconds;
        if (kind == AdScreenKind.Interstitial)
        {
            secondsLeft = Math.Max(0f, closeDelay - elapsed);
            return;
        }
        secondsLeft = Math.Max(0f, videoLength - elapsed);
        if (watched || elapsed < videoLength) return;
        watched = true;
        Unit.Listener.Completed(Unit);
    }
}
