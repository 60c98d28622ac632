using System.Globalization;

namespace Tovrin.Bench;

/// <summary>One figure over several runs: the median run, the least and the most, and how many runs.</summary>
internal readonly record struct Spread(double Median, double Min, double Max, int Runs, string Unit)
{
    public static Spread Of(List<double> values, string unit)
    {
        var sorted = new List<double>(values);
        return new Spread(Bench.Figures.Median(sorted), sorted.Min(), sorted.Max(), sorted.Count, unit);
    }

    public string Value => Number(Median) + " " + Unit;

    public string Range => Runs < 2 ? "one run" : $"{Number(Min)}–{Number(Max)} ({Runs} runs)";

    public static string Number(double value) => value.ToString(Math.Abs(value) >= 100 ? "0" : "0.##", CultureInfo.InvariantCulture);
}
