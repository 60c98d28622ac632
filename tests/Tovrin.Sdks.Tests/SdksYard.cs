using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.UI;

namespace Tovrin.Sdks.Tests;

/// <summary>
/// A headless runtime with the standard systems, two empty scenes and a fresh data folder, current on
/// the test's thread until disposed. Frames advance the fake clock at 60 a second.
/// </summary>
public sealed class SdksYard : IDisposable
{
    private readonly Runtime.Scope scope;

    public SdksYard()
    {
        Folder = Path.Combine(Path.GetTempPath(), "tovrin-sdks-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new Content(),
            SettingsPath = Path.Combine(Folder, "settings.json"),
            PrepareScenesOnWorker = false,
        });
        StandardSystems.Install(Runtime, new SilentAudioBackend());
        scope = Tovrin.Engine.Runtime.Enter(Runtime);
        Runtime.LoadSceneNow("First");
        SdkData.Folder = Folder;
        Input = new HeadlessInput(Runtime, Advance);
    }

    public GameRuntime Runtime { get; }

    public string Folder { get; }

    public HeadlessInput Input { get; }

    public IReadOnlyList<string> Log => Runtime.Log.Lines;

    public void Frame() => Runtime.Frame(HeadlessClock.FrameSeconds);

    /// <summary>Frames for <paramref name="seconds"/> of clock, rounded to whole frames.</summary>
    public void Advance(float seconds)
    {
        int frames = (int)MathF.Round(seconds * HeadlessClock.FramesPerSecond);
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Frames until <paramref name="done"/> holds, at most <paramref name="seconds"/> of clock.</summary>
    public bool Until(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Round(seconds * HeadlessClock.FramesPerSecond);
        for (int i = 0; i < frames && !done(); i++) Frame();
        return done();
    }

    public string File(string name) => Path.Combine(Folder, name);

    /// <summary>A game button filling the window under everything, counting its clicks.</summary>
    public Func<int> GameButton()
    {
        var root = new GameObject("GameCanvas");
        root.AddComponent<Canvas>();
        var go = new GameObject("GameButton");
        go.transform.SetParent(root.transform, false);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Image>();
        int clicks = 0;
        go.AddComponent<Button>().onClick.AddListener(() => clicks++);
        return () => clicks;
    }

    /// <summary>The window rectangle (pixels) of the element named <paramref name="name"/>.</summary>
    public UiRect ScreenRect(string name)
    {
        var element = Runtime.Find(name) ?? throw new InvalidOperationException($"No '{name}' in the scene.");
        return UiLayout.ScreenRect(element.GetComponent<RectTransform>()!) ?? throw new InvalidOperationException($"'{name}' is not laid out.");
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Shutdown();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private sealed class Content : IGameContent
    {
        public string FirstScene => "First";

        public void Register(ContentRegistry registry)
        {
            registry.AddScene(new EmptyScene("First"));
            registry.AddScene(new EmptyScene("Second"));
        }
    }

    private sealed class EmptyScene(string name) : SceneBuilder
    {
        public override string Name => name;

        public override IEnumerable<float> Build(object? prepared)
        {
            yield break;
        }
    }
}
