using Tovrin.Engine;
using Tovrin.Engine.Paths;
using Tovrin.Game.Frontend;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Frontend;

/// <summary>
/// The main menu on the headless host for a returning player (language and privacy settled), with
/// a balance of its own (null keeps what the folder holds), opened on the hero panel once the first figure has landed.
/// </summary>
public sealed class HeroMenuRun : IDisposable
{
    private readonly string dataDir;
    private readonly bool ownsFolder;

    public HeroMenuRun(int? currency = 0, string? dataDir = null, Action<Tovrin.Engine.Storage.SettingsStore>? seed = null)
    {
        ownsFolder = dataDir == null;
        this.dataDir = dataDir ?? Directory.CreateTempSubdirectory("tovrin-heroes-").FullName;
        Game = HeadlessHost.Create(this.dataDir);
        Game.Settings.SetInt(SettingsKeys.LanguageSet, 1);
        Game.Settings.SetInt(SettingsKeys.Privacy, 1);
        if (currency is { } cash) Game.Settings.SetInt(SettingsKeys.FreeCash, cash);
        seed?.Invoke(Game.Settings);
        Game.LoadScene("MainMenu");
        View = MainView.Instance!;
        State = GameManager.Instance!;
    }

    public HeadlessHost Game { get; }

    public MainView View { get; }

    public GameManager State { get; }

    public string DataDir => dataDir;

    public SelectionPlayer Figure(int hero) => View.Heros[hero].transform.GetChild(0).GetComponent<SelectionPlayer>()!;

    public PathFollower Path(int hero) => Figure(hero).PlayerRopePath!;

    /// <summary>The figure stands on its display spot and the panel shows its buttons again.</summary>
    public bool HasLanded(int hero) => !Figure(hero).Rope!.activeSelf && !Path(hero).gameObject.activeSelf && View.Heros[hero].activeSelf;

    /// <summary>Goes from the main menu to the hero panel and waits for the shown figure to land.</summary>
    public HeroMenuRun OnHeroPanel()
    {
        Game.Until(() => HasLanded(View.SelectedIndex), 4f, "the first figure's landing");
        Game.Input.Hold(KeyMap.Play, 0.05f);
        Game.Until(() => View.IsHeroSelectionOn && View.HeroSelectionPanel!.activeInHierarchy, 1f, "the hero panel");
        Game.Advance(0.5f);
        return this;
    }

    /// <summary>Presses an arrow key and waits until the change is over and the new figure has landed.</summary>
    public void Browse(Key arrow)
    {
        Game.Input.Hold(arrow, 0.05f);
        Game.Until(() => !View.IsHeroVisible && HasLanded(View.SelectedIndex), 5f, "the next figure's landing");
    }

    public void Dispose()
    {
        Game.Dispose();
        if (!ownsFolder) return;
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
