using System.Text;

namespace Tovrin.Bench;

/// <summary>Writes docs/PERFORMANCE.md from the report's runs: the machine, the goals met or missed, and every figure with its spread.</summary>
internal static class ReportDocument
{
    public static string Write(ReportSheet sheet, List<ReportGoal> goals, string framePart, int level, int runs)
    {
        var md = new StringBuilder();
        md.AppendLine("# Performance");
        md.AppendLine();
        md.AppendLine("Written by `dotnet run -c Release --project bench/Tovrin.Bench -- report`; do not edit by hand, run it again.");
        md.AppendLine();
        md.AppendLine($"- Date: {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC");
        md.AppendLine($"- Machine: {Environment.ProcessorCount} logical CPUs, {Environment.OSVersion}, .NET {Environment.Version}");
        md.AppendLine($"- Renderer: {sheet.Renderer}; window 1280×720, quality 1, uncapped");
        md.AppendLine($"- Frame figures: {(framePart == "mission" ? $"career level {level} played by the autopilot, full traffic, the HUD on, from the hand-over to the end of the mission" : "free mode, full traffic, the HUD on, the city's touring camera in place of the gameplay camera (standing in until the autopilot plays a mission)")}");
        md.AppendLine("- The city tour (free mode, full traffic, the HUD on, the touring camera in place of the gameplay camera) is measured after 30 s of play, once the city's caches have settled: it stands for steady play.");
        md.AppendLine($"- Each part ran {runs} times; values are the median run, with the least and the most. The machine is shared with other work, so the spread is part of the figure.");
        md.AppendLine();
        md.AppendLine("## Goals");
        md.AppendLine();
        md.AppendLine("| Figure | Value | Spread | Goal | Result |");
        md.AppendLine("|---|---|---|---|---|");
        var missed = new List<(ReportGoal Goal, string Reason)>();
        foreach (var goal in goals)
        {
            if (sheet.Get(goal.Part, goal.Figure) is not { } spread)
            {
                md.AppendLine($"| `{goal.Label(framePart)}` | not measured | | {goal.Text} | not measured |");
                continue;
            }
            string verdict = goal.Verdict(spread.Median);
            md.AppendLine($"| `{goal.Label(framePart)}` | {spread.Value} | {spread.Range} | {goal.Text} | {verdict} |");
            if (!goal.Met(spread.Median)) missed.Add((goal, goal.HoldsBack(sheet)));
        }
        md.AppendLine();
        if (missed.Count > 0)
        {
            md.AppendLine("## What holds the missed goals back");
            md.AppendLine();
            foreach (var reason in missed.Select(m => m.Reason).Distinct())
                md.AppendLine($"- {string.Join(", ", missed.Where(m => m.Reason == reason).Select(m => $"`{m.Goal.Label(framePart)}`"))}: {reason}");
            md.AppendLine();
        }
        if (sheet.Notes.Count > 0)
        {
            md.AppendLine("## Notes");
            md.AppendLine();
            foreach (var note in sheet.Notes) md.AppendLine($"- {note}");
            md.AppendLine();
        }
        md.AppendLine("## Every figure");
        foreach (var part in sheet.Parts)
        {
            md.AppendLine();
            md.AppendLine($"### {part}");
            md.AppendLine();
            md.AppendLine("| Figure | Value | Spread |");
            md.AppendLine("|---|---|---|");
            foreach (var (name, values, unit) in sheet.Figures(part))
            {
                var spread = Spread.Of(values, unit);
                md.AppendLine($"| `{name}` | {spread.Value} | {spread.Range} |");
            }
        }
        return md.ToString();
    }
}
