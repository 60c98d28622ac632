using System.Globalization;

namespace Tovrin.Bench;

/// <summary>Prints figures one per line, as "name value unit", for scripts to read, and keeps them for the report.</summary>
internal static class Figures
{
    /// <summary>Every figure printed (or, while <see cref="Quiet"/>, only recorded) since the last <see cref="Take"/>.</summary>
    private static readonly List<Figure> recorded = new();

    /// <summary>Records figures without printing them: the report runs the benchmarks and prints its own summary.</summary>
    public static bool Quiet { get; set; }

    public static void Print(string name, double value, string unit)
    {
        recorded.Add(new Figure(name, value, unit));
        if (!Quiet) Console.WriteLine(Format(new Figure(name, value, unit)));
    }

    public static string Format(Figure figure) =>
        string.Create(CultureInfo.InvariantCulture, $"{figure.Name} {figure.Value:0.###} {figure.Unit}");

    /// <summary>The figures recorded since the last call, and a clean slate.</summary>
    public static List<Figure> Take()
    {
        var taken = new List<Figure>(recorded);
        recorded.Clear();
        return taken;
    }

    public static double Median(List<double> samples)
    {
        samples.Sort();
        int n = samples.Count;
        return n == 0 ? 0 : n % 2 == 1 ? samples[n / 2] : (samples[n / 2 - 1] + samples[n / 2]) / 2;
    }

    public static double Percentile(List<double> samples, double p)
    {
        samples.Sort();
        if (samples.Count == 0) return 0;
        int index = (int)Math.Ceiling(p / 100.0 * samples.Count) - 1;
        return samples[Math.Clamp(index, 0, samples.Count - 1)];
    }
}
