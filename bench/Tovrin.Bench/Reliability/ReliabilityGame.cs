using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Game;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.State;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// The real game on the headless host for a reliability run, on one data folder for the whole run, so
/// a <see cref="Restart"/> is the player starting the game again. Every start's log is watched for
/// exceptions. The first-run language and privacy cards are answered, as a returning player's are.
/// </summary>
internal sealed class ReliabilityGame : IDisposable
{
    private readonly string dataDir;

    public ReliabilityGame(string dataDir, ExceptionWatch exceptions)
    {
        this.dataDir = dataDir;
        Exceptions = exceptions;
        Start();
    }

    public ExceptionWatch Exceptions { get; }

    /// <summary>Where the game keeps its settings and progress.</summary>
    public string SettingsFile => AppPaths.Under(dataDir).SettingsFile;

    public HeadlessHost Host { get; private set; } = null!;

    public GameRuntime Runtime { get; private set; } = null!;

    /// <summary>How many times the game was started, the first start included.</summary>
    public int Starts { get; private set; }

    public ScriptedInput Input => Runtime.Input.Scripted;

    public string SceneName => Runtime.ActiveScene.name;

    /// <summary>Opens a scene as the menu would: <paramref name="launch"/> picks the mission of "GamePlay".</summary>
    public void Open(string scene, GamePlayLaunch? launch = null)
    {
        Input.ReleaseAll();
        launch?.Request();
        Host.LoadScene(scene);
    }

    /// <summary>Ends this start of the game (its settings are written) and starts it again on the same data.</summary>
    public void Restart()
    {
        Host.Dispose();
        Start();
    }

    public void Dispose() => Host.Dispose();

    private void Start()
    {
        Host = HeadlessHost.Create(dataDir);
        // The host makes its runtime current on this thread as it is created.
        Runtime = Tovrin.Engine.Runtime.Current;
        Exceptions.Watch(Runtime.Log);
        Host.Settings.SetInt(SettingsKeys.IsLanguageSelected, 1);
        Host.Settings.SetInt(SettingsKeys.LanguageSet, 1);
        Host.Settings.SetInt(SettingsKeys.Privacy, 1);
        Starts++;
    }
}
