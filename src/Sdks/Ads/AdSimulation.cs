namespace Tovrin.Sdks.Ads;

/// <summary>
/// The knobs of the simulated ad networks for this run: each network's fill rate, load delay and
/// video length, the seed of the fill rolls, and the ad on the screen. No ad service exists on the
/// desktop, so the four network clients load and show house advertisements in the game window.
/// </summary>
public static class AdSimulation
{
    private static AdState State => SdkSystem.Current.Ads;

    public static AdNetworkSettings Primary => State.Primary;
    public static AdNetworkSettings Video => State.Video;
    public static AdNetworkSettings Backup => State.Backup;
    public static AdNetworkSettings Mediation => State.Mediation;

    /// <summary>The full-screen ad in front of the game, or null.</summary>
    public static AdScreen? Showing => State.Showing;

    /// <summary>
    /// How far down from the top edge the banners showing across its middle reach, in the game canvases'
    /// reference units (1080 tall); 0 when none shows. A HUD moves what it keeps there out of their way.
    /// </summary>
    public static float TopBannerHeight => SdkSystem.CurrentOrNull?.Ads.TopCentreBannerHeight() ?? 0f;

    /// <summary>Seed of the fill rolls; setting it restarts them, so a run with the same seed fills the same way.</summary>
    public static int seed
    {
        get => State.Seed;
        set => State.Seed = value;
    }

    /// <summary>Takes the networks' settings (and the seed, when the file gives one) from a loaded ads.json.</summary>
    public static void Configure(AdsConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var state = State;
        state.Primary.CopyFrom(config.Primary);
        state.Video.CopyFrom(config.Video);
        state.Backup.CopyFrom(config.Backup);
        state.Mediation.CopyFrom(config.Mediation);
        if (config.Seed is { } fileSeed) state.Seed = fileSeed;
    }
}
