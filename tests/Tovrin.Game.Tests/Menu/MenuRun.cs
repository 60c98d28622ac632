using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Frontend;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Menu;

/// <summary>
/// The main menu on the headless host, on a data folder that outlives one run, so <see cref="Restart"/>
/// is the game's next start. Panels are given time to slide in before they are pressed.
/// </summary>
public sealed class MenuRun : IDisposable
{
    /// <summary>Long enough for any slide or popup to settle.</summary>
    public const float Settle = 0.6f;

    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-menu-").FullName;

    public MenuRun(Action<Engine.Storage.SettingsStore>? before = null) => Start(before);

    public HeadlessHost Game { get; private set; } = null!;

    public MainView View => MainView.Instance!;

    public GameManager State => GameManager.Instance!;

    /// <summary>Opens the menu; <paramref name="before"/> sets stored values first, as an earlier run would have.</summary>
    private void Start(Action<Engine.Storage.SettingsStore>? before)
    {
        Game = HeadlessHost.Create(dataDir);
        if (before != null)
        {
            before(Game.Settings);
            Game.Settings.Save();
        }
        Game.LoadScene("MainMenu");
        Game.Advance(Settle);
    }

    /// <summary>Ends this run (its settings are written) and starts the game again on the same data.</summary>
    public void Restart(Action<Engine.Storage.SettingsStore>? before = null)
    {
        Game.Dispose();
        Start(before);
    }

    public GameObject Find(string name) => Game.Find(name) ?? throw new Xunit.Sdk.XunitException($"no object named {name}");

    /// <summary>Clicks the named element through the pointer and lets what it opens settle.</summary>
    public void Click(string name)
    {
        Game.Input.Click(Find(name));
        Game.Advance(Settle);
    }

    public void Back(float settle = Settle)
    {
        Game.Input.Hold(KeyMap.Back, 0.05f);
        Game.Advance(settle);
    }

    public bool Shown(string name) => Find(name).activeInHierarchy && Find(name).transform.localScale.X > 0.5f;

    public string Text(string name) => Find(name).GetComponent<Text>()!.text;

    /// <summary>Past the first-run language and privacy cards, on the main menu.</summary>
    public void ToMainMenu()
    {
        Click("LanguageDoneButton");
        Click("AcceptButton");
    }

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
