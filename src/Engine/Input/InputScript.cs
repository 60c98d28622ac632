using System.Globalization;
using System.Numerics;

namespace Tovrin.Engine;

/// <summary>
/// Timed input for demos and end-to-end runs, one event a line: <c>SECONDS ACTION ARGS</c>, with the
/// seconds counted on the game clock from the start of the run. Actions: <c>press KEY</c>,
/// <c>release KEY</c>, <c>hold KEY SECONDS</c>, <c>point X Y</c> (window pixels from the bottom left),
/// <c>down BUTTON</c>, <c>up BUTTON</c> (left, right, middle), <c>click NAME</c> (a UI element by its
/// object name), <c>quit</c>. Blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class InputScript
{
    private InputScript(List<InputScriptEvent> events) => Events = events;

    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>Reads a script; every line that cannot be read is named in <paramref name="errors"/>.</summary>
    public static InputScript Parse(IEnumerable<string> lines, out List<string> errors)
    {
        errors = new List<string>();
        var events = new List<InputScriptEvent>();
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var error = Read(parts, events);
            if (error != null) errors.Add($"line {number}: {error} ('{line}')");
        }
        // Stable: events at the same time keep the order they were written in.
        var ordered = events.Select((e, i) => (e, i)).OrderBy(p => p.e.At).ThenBy(p => p.i).Select(p => p.e).ToList();
        return new InputScript(ordered);
    }

    private static string? Read(string[] parts, List<InputScriptEvent> events)
    {
        if (!TryNumber(parts[0], out float at) || at < 0) return "the line must start with a time in seconds";
        if (parts.Length < 2) return "an action is missing";
        string action = parts[1].ToLowerInvariant();
        string[] args = parts[2..];
        switch (action)
        {
            case "press" or "release" when args.Length == 1:
                if (!Enum.TryParse<Key>(args[0], ignoreCase: true, out var key) || !KeyRange.Contains(key)) return $"unknown key '{args[0]}'";
                events.Add(new InputScriptEvent(at, action == "press" ? InputScriptAction.Press : InputScriptAction.Release, Key: key));
                return null;
            case "hold" when args.Length == 2:
                if (!Enum.TryParse<Key>(args[0], ignoreCase: true, out var held) || !KeyRange.Contains(held)) return $"unknown key '{args[0]}'";
                if (!TryNumber(args[1], out float length) || length <= 0) return "hold needs a length in seconds";
                events.Add(new InputScriptEvent(at, InputScriptAction.Press, Key: held));
                events.Add(new InputScriptEvent(at + length, InputScriptAction.Release, Key: held));
                return null;
            case "point" when args.Length == 2:
                if (!TryNumber(args[0], out float x) || !TryNumber(args[1], out float y)) return "point needs two numbers";
                events.Add(new InputScriptEvent(at, InputScriptAction.Point, Position: new Vector2(x, y)));
                return null;
            case "down" or "up" when args.Length == 1:
                if (!Enum.TryParse<PointerButton>(args[0], ignoreCase: true, out var button) || !Enum.IsDefined(button)) return $"unknown button '{args[0]}'";
                events.Add(new InputScriptEvent(at, action == "down" ? InputScriptAction.ButtonDown : InputScriptAction.ButtonUp, Button: button));
                return null;
            case "click" when args.Length == 1:
                events.Add(new InputScriptEvent(at, InputScriptAction.Click, Target: args[0]));
                return null;
            case "quit" when args.Length == 0:
                events.Add(new InputScriptEvent(at, InputScriptAction.Quit));
                return null;
            default:
                return $"'{parts[1]}' with {args.Length} argument(s) is not an action";
        }
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
