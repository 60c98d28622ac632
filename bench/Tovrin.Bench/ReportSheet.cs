namespace Tovrin.Bench;

/// <summary>What the report's runs measured: for each part (load, tour, mission …) each figure's value in every run.</summary>
internal sealed class ReportSheet
{
    private readonly Dictionary<string, Dictionary<string, (List<double> Values, string Unit)>> parts = new(StringComparer.Ordinal);

    /// <summary>The parts in the order they ran.</summary>
    public List<string> Parts { get; } = new();

    /// <summary>Notes on how a part went (the pilot's outcome, a part that measured nothing).</summary>
    public List<string> Notes { get; } = new();

    public string Renderer { get; set; } = "unknown";

    public void Add(string part, IEnumerable<Figure> figures)
    {
        if (!parts.TryGetValue(part, out var figuresOfPart))
        {
            parts[part] = figuresOfPart = new(StringComparer.Ordinal);
            Parts.Add(part);
        }
        foreach (var figure in figures)
        {
            if (!figuresOfPart.TryGetValue(figure.Name, out var entry)) figuresOfPart[figure.Name] = entry = (new List<double>(), figure.Unit);
            entry.Values.Add(figure.Value);
        }
    }

    /// <summary>The figures of a part in the order first seen, each with its runs' values.</summary>
    public IEnumerable<(string Name, List<double> Values, string Unit)> Figures(string part) =>
        parts.TryGetValue(part, out var figures) ? figures.Select(f => (f.Key, f.Value.Values, f.Value.Unit)) : [];

    /// <summary>The median over the runs of a figure, with the least and the most; null when the part never measured it.</summary>
    public Spread? Get(string part, string figure)
    {
        if (!parts.TryGetValue(part, out var figures) || !figures.TryGetValue(figure, out var entry) || entry.Values.Count == 0) return null;
        return Spread.Of(entry.Values, entry.Unit);
    }
}
