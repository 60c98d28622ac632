using Tovrin.Engine;
using Tovrin.Sdks.Ads;
using Tovrin.Sdks.RemoteSettings;

namespace Tovrin.Sdks;

/// <summary>
/// The services' turn in the frame, right after the UI's: finished ad loads and downloads are
/// answered here on the main thread, and the ad on the screen counts down on real time. It joins
/// the runtime the first time a service is used, so a run that never touches them pays nothing.
/// </summary>
internal sealed class SdkSystem : IRuntimeSystem
{
    private static readonly RuntimeLocal<SdkSystem> current = new();

    private SdkSystem(GameRuntime runtime)
    {
        Ads = new AdState(runtime);
        Remote = new RemoteConfigState();
    }

    /// <summary>The services of the current run, installed on first use.</summary>
    public static SdkSystem Current
    {
        get
        {
            var system = current.Value;
            if (system != null) return system;
            var runtime = Runtime.Current;
            system = new SdkSystem(runtime);
            current.Value = system;
            runtime.AddSystem(system);
            return system;
        }
    }

    /// <summary>The services of the current run if anything has used them yet, without installing them.</summary>
    public static SdkSystem? CurrentOrNull => current.Value;

    public AdState Ads { get; }

    public RemoteConfigState Remote { get; }

    public void EarlyUpdate()
    {
        Ads.Tick();
        Remote.Poll();
    }
}
