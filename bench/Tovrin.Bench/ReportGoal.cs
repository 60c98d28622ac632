namespace Tovrin.Bench;

/// <summary>
/// A goal for one figure of one part of the report: the figure must stay under (or, for a speed, reach)
/// <see cref="Target"/>. <see cref="HoldsBack"/> says, from the measured figures, what keeps a missed goal out of reach.
/// </summary>
internal sealed record ReportGoal(string Part, string Figure, double Target, bool AtLeast, string Unit, Func<ReportSheet, string> HoldsBack)
{
    public string Text => AtLeast ? $"≥ {Spread.Number(Target)} {Unit}"
        : Target == 0 ? $"0 {Unit}" : $"< {Spread.Number(Target)} {Unit}";

    /// <summary>The figure's name, with its part when that is one of two frame scenarios: the name scripts read.</summary>
    public string Label(string framePart) => Part != framePart && Part is "tour" or "mission" ? $"{Part}.{Figure}" : Figure;

    public bool Met(double value) => AtLeast ? value >= Target : Target == 0 ? value <= 0 : value < Target;

    /// <summary>"met", or by how much (and what share of the goal) it was missed.</summary>
    public string Verdict(double value)
    {
        if (Met(value)) return "met";
        double by = Math.Abs(value - Target);
        string share = Target == 0 ? "" : $", {by / Target:P0}";
        return $"missed by {Spread.Number(by)} {Unit}{share}";
    }
}
