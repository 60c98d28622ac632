namespace Tovrin.Bench;

/// <summary>One measured figure, as printed: its name, value and unit.</summary>
internal readonly record struct Figure(string Name, double Value, string Unit);
