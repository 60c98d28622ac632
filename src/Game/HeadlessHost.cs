using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Storage;
using Tovrin.Engine.UI;
using Tovrin.Game.Content;
using Tovrin.Sdks;

namespace Tovrin.Game;

/// <summary>
/// The game without a window or sound device, on an invented clock at 60 frames per second, driven
/// by code: tests and the project's checks play it through this surface. The host's runtime is
/// current on the creating thread until the host is disposed, so the game's own statics answer.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly Runtime.Scope scope;
    private bool disposed;

    private HeadlessHost(GameRuntime runtime)
    {
        GameRuntime = runtime;
        scope = Tovrin.Engine.Runtime.Enter(runtime);
        Input = new HeadlessInput(runtime, Advance);
    }

    /// <summary>A fresh game whose settings.json, data files and logs live in <paramref name="dataDir"/>.</summary>
    public static HeadlessHost Create(string dataDir)
    {
        var paths = AppPaths.Under(dataDir);
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new TovrinContent(),
            SettingsPath = paths.SettingsFile,
            PrepareScenesOnWorker = false,
        });
        StandardSystems.Install(runtime, new SilentAudioBackend());
        var host = new HeadlessHost(runtime);
        // ads.json, the remote settings' cache and the analytics file live in the same data folder.
        SdkData.Folder = paths.DataDir;
        return host;
    }

    internal GameRuntime GameRuntime { get; }

    public HeadlessInput Input { get; }

    public SettingsStore Settings => GameRuntime.Settings;

    /// <summary>Every log line written so far.</summary>
    public IReadOnlyList<string> Log => GameRuntime.Log.Lines;

    /// <summary>Builds the scene by name and runs its first frame.</summary>
    public void LoadScene(string name)
    {
        using (Tovrin.Engine.Runtime.Enter(GameRuntime))
        {
            GameRuntime.LoadSceneNow(name);
            GameRuntime.Frame(HeadlessClock.FrameSeconds);
        }
    }

    /// <summary>
    /// Runs frames at 60 per second of game clock for <paramref name="seconds"/> (rounded to whole
    /// frames). Once the game has quit, no more frames run.
    /// </summary>
    public void Advance(float seconds)
    {
        int frames = (int)MathF.Round(Math.Max(0f, seconds) * HeadlessClock.FramesPerSecond);
        using (Tovrin.Engine.Runtime.Enter(GameRuntime))
            for (int i = 0; i < frames && !GameRuntime.QuitRequested; i++) GameRuntime.Frame(HeadlessClock.FrameSeconds);
    }

    /// <summary>The first object of that name in the loaded scenes, active or inactive.</summary>
    public GameObject? Find(string name) => GameRuntime.Find(name);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        GameRuntime.Shutdown();
        scope.Dispose();
    }
}
