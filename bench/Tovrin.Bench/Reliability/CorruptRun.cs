using Tovrin.Game;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// Starts the game on a returning player's folder damaged in one way at a time (see <see cref="Cases"/>)
/// and checks for each: the log names the problem, the game falls back safely and logs no exception,
/// and what could still be read of the player's progress is kept.
/// </summary>
internal static partial class CorruptRun
{
    /// <summary>The bench command: <c>corrupt</c>.</summary>
    public static void Run(string[] args)
    {
        var report = new RunReport(Console.WriteLine);
        int held = 0;
        foreach (var damage in Cases) held += Execute(damage, report) ? 1 : 0;
        report.Figure("corrupt.cases", Cases.Count, "cases");
        report.Figure("corrupt.held", held, "cases");
    }

    /// <summary>Runs one case; true when everything it checks held.</summary>
    public static bool Execute(CorruptCase damage, RunReport report)
    {
        report.Tried($"{damage.Name}: expecting the log line \"{damage.Logged}\" and the fallback: {damage.Fallback}");
        using var folder = new CorruptFolder();
        damage.Damage(folder);
        var exceptions = new ExceptionWatch();
        using var host = HeadlessHost.Create(folder.DataDir);
        exceptions.Watch(Tovrin.Engine.Runtime.Current.Log);
        host.LoadScene("MainMenu");
        host.Advance(1.5f);
        var game = new CorruptGame(host, folder);

        // The fallback first: some values are only read (and their problem only logged) when the game needs them.
        bool safe = report.Check(damage.Holds(game), $"{damage.Name}: {damage.Fallback}");
        bool logged = report.Check(game.Logged(damage.Logged), $"{damage.Name}: the log says \"{damage.Logged}\"");
        bool calm = report.Check(exceptions.Count == 0, $"{damage.Name}: no exception was logged" + (exceptions.Count == 0 ? "" : $" ({exceptions.First[0]})"));
        return logged && calm && safe;
    }
}
