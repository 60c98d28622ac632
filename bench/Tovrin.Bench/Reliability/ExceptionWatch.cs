using System.Text.RegularExpressions;
using Tovrin.Engine;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// Counts the exceptions a game's log reports. The runtime catches what a component, a system or a
/// sequence throws and logs it as "TypeException in Component on 'object': message" followed by its
/// stack; a crash the runtime could not catch is logged as "Crash (...)"; game code that catches an
/// exception itself logs it whole ("AdsLoader: FreeCash failed: System.NullReferenceException: ...").
/// Each counts.
/// </summary>
internal sealed partial class ExceptionWatch
{
    private const int Kept = 5;

    /// <summary>How many exceptions were logged in every game watched so far.</summary>
    public int Count { get; private set; }

    /// <summary>The first few of them, for the report.</summary>
    public List<string> First { get; } = new();

    /// <summary>Watches <paramref name="log"/> from now on.</summary>
    public void Watch(GameLog log) => log.AddSink(Read);

    private void Read(string line)
    {
        if (!Report().IsMatch(line)) return;
        Count++;
        if (First.Count < Kept) First.Add(line);
    }

    [GeneratedRegex(@"^(Crash \(|[A-Za-z_]\w*Exception( in \w+ on '[^']*')?: )|\bSystem(\.\w+)*\.\w*Exception: ")]
    private static partial Regex Report();
}
