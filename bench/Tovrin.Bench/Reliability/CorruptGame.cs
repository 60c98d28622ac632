using Tovrin.Engine;
using Tovrin.Game;
using Tovrin.Game.State;

namespace Tovrin.Bench.Reliability;

/// <summary>The game started on a damaged folder and shown its main menu, with what a case checks.</summary>
internal sealed class CorruptGame(HeadlessHost host, CorruptFolder folder)
{
    public HeadlessHost Host => host;

    public CorruptFolder Folder => folder;

    public GameManager State => GameManager.Instance!;

    public bool Logged(string text) => host.Log.Any(line => line.Contains(text, StringComparison.Ordinal));

    public bool Active(string name) => host.Find(name) is { activeSelf: true };

    /// <summary>The player's progress as the folder held it: cash, the unlocked second mission, the first mission's stars.</summary>
    public bool ProgressKept(bool cash = true) =>
        (!cash || State.Currency == CorruptFolder.Cash)
        && !State.LevelsDataList[1].IsLocked
        && host.Settings.GetInt(SettingsKeys.EarnedStarsKey("Level1"), 0) == 3;
}
