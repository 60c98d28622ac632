using System.Globalization;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// What a reliability run tried and what held, as plain lines and <c>figure value unit</c> lines, in
/// the order they happened. The bench prints them as they come; a test reads <see cref="Failures"/>.
/// </summary>
internal sealed class RunReport
{
    private readonly List<string> lines = new();
    private readonly Dictionary<string, double> figures = new(StringComparer.Ordinal);
    private readonly Action<string>? echo;

    /// <param name="echo">Receives each line as it is added (the bench's console); null to keep them only.</param>
    public RunReport(Action<string>? echo = null) => this.echo = echo;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Every check that did not hold, in words.</summary>
    public List<string> Failures { get; } = new();

    /// <summary>The last value given to a figure of that name.</summary>
    public double this[string figure] => figures[figure];

    public void Tried(string what) => Add("tried: " + what);

    public void Note(string what) => Add(what);

    /// <summary>Records a check: a "held" line when it holds, a "FAILED" line and a failure when not.</summary>
    public bool Check(bool holds, string what)
    {
        if (holds) Add("held: " + what);
        else
        {
            Failures.Add(what);
            Add("FAILED: " + what);
        }
        return holds;
    }

    public void Figure(string name, double value, string unit)
    {
        figures[name] = value;
        Add(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));
    }

    /// <summary>The whole report, for a failing test's message.</summary>
    public override string ToString() => string.Join('\n', lines);

    private void Add(string line)
    {
        lines.Add(line);
        echo?.Invoke(line);
    }
}
