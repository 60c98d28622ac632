using System.Globalization;

namespace Tovrin.Bench;

/// <summary>Prints figures one per line, as "name value unit", for scripts to read.</summary>
internal static class Figures
{
    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));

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
