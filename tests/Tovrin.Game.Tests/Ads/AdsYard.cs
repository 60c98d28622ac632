using System.Text.Json;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Services;
using Tovrin.Game.State;
using Tovrin.Sdks;
using Tovrin.Sdks.Ads;

namespace Tovrin.Game.Tests.Ads;

/// <summary>
/// The run-long objects (game state, ad facade, ad networks) in a scene of their own, on the standard
/// systems and a data folder with an ads.json of the test's choosing: the networks named in
/// <c>filled</c> always fill, the others never do. Loads take one second, videos five, both on real
/// time, which the fake clock advances with the frames. The yard starts with every load finished.
/// </summary>
public sealed class AdsYard : IDisposable
{
    public const string AllNetworks = "primary video backup mediation";
    public const float LoadSeconds = 1f;
    public const float VideoSeconds = 5f;

    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-ads-").FullName;
    private readonly Runtime.Scope scope;
    private int mark;

    public AdsYard(string filled = AllNetworks, string platform = AdGates.Android, bool? remoteAdsStatus = null)
    {
        WriteAdsJson(filled, remoteAdsStatus);
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new YardContent(),
            SettingsPath = Path.Combine(dataDir, "settings.json"),
            PrepareScenesOnWorker = false,
        });
        StandardSystems.Install(Runtime, new SilentAudioBackend());
        scope = Engine.Runtime.Enter(Runtime);
        SdkData.Folder = dataDir;
        Runtime.Device.Platform = platform;
        Runtime.LoadSceneNow(YardContent.First);
        // The video network takes a moment to start before its placements load.
        Advance(LoadSeconds + 1.5f);
        MarkLog();
    }

    public GameRuntime Runtime { get; }

    public AdsLoader Ads => AdsLoader.instance ?? throw new InvalidOperationException("no ad facade");

    public GameManager State => GameManager.Instance ?? throw new InvalidOperationException("no game state");

    public int Pending
    {
        get => Settings.GetInt(SettingsKeys.FreeCashPending, 0);
        set => Settings.SetInt(SettingsKeys.FreeCashPending, value);
    }

    /// <summary>The log since the yard started, or since the last <see cref="MarkLog"/>.</summary>
    public IReadOnlyList<string> Log => Runtime.Log.Lines.Skip(mark).ToList();

    public void MarkLog() => mark = Runtime.Log.Lines.Count;

    public void Advance(float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) Runtime.Frame(1f / 60f);
    }

    /// <summary>Opens the yard's second scene, which builds the run-long objects again.</summary>
    public void LoadOtherScene()
    {
        Runtime.LoadSceneNow(YardContent.Second);
        Advance(0.1f);
    }

    /// <summary>"network kind" of the ad on the screen (for example "backup interstitial"), or "nothing".</summary>
    public static string OnScreen => AdSimulation.Showing is { } ad ? $"{ad.network} {ad.kind.ToString().ToLowerInvariant()}" : "nothing";

    /// <summary>Watches the ad on the screen to its end and closes it.</summary>
    public void WatchToTheEnd()
    {
        var ad = AdSimulation.Showing ?? throw new InvalidOperationException("no ad on the screen");
        Advance(VideoSeconds + 0.2f);
        ad.Close();
        Advance(0.1f);
    }

    /// <summary>Closes the ad on the screen at once (a video closed early is skipped).</summary>
    public void CloseEarly()
    {
        (AdSimulation.Showing ?? throw new InvalidOperationException("no ad on the screen")).Close();
        Advance(0.1f);
    }

    private void WriteAdsJson(string filled, bool? remoteAdsStatus)
    {
        var networks = new Dictionary<string, object>();
        foreach (var name in AllNetworks.Split(' '))
            networks[name] = new { fillRate = filled.Contains(name) ? 1 : 0, loadDelaySeconds = LoadSeconds, videoSeconds = VideoSeconds };
        var config = new Dictionary<string, object>
        {
            ["PrimaryNetworkAppId"] = "test-primary-app",
            ["PrimaryNetworkBannerId"] = "test-banner",
            ["PrimaryNetworkInterstitialId"] = "test-interstitial",
            ["PrimaryNetworkRewardedVideoId"] = "test-rewarded",
            ["VideoNetworkGameId"] = "test-video-game",
            ["MediationNetworkAppKey"] = "test-mediation",
            ["BackupNetworkSdkKey"] = new string('k', 43) + new string('7', 43),
            ["networks"] = networks,
        };
        if (remoteAdsStatus is { } status)
        {
            var remote = Path.Combine(dataDir, "remote.json");
            File.WriteAllText(remote, JsonSerializer.Serialize(new Dictionary<string, bool> { [AdGates.AdsStatusKey] = status }));
            config["remoteSettings"] = remote;
        }
        File.WriteAllText(Path.Combine(dataDir, AdsConfig.FileName), JsonSerializer.Serialize(config));
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        scope.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }

    private sealed class YardContent : IGameContent
    {
        public const string First = "AdsYard";
        public const string Second = "AdsYardAgain";

        public string FirstScene => First;

        public void Register(ContentRegistry registry)
        {
            registry.AddScene(new RunObjectsScene(First));
            registry.AddScene(new RunObjectsScene(Second));
        }
    }

    private sealed class RunObjectsScene(string name) : SceneBuilder
    {
        public override string Name => name;

        public override IEnumerable<float> Build(object? prepared)
        {
            RunObjects.Create();
            yield break;
        }
    }
}
