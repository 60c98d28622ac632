/*
 * Compares the README's controls table with the constants of KeyMap in both directions.
 * ControlRows reads the table into a map from control to key cell, and Describe turns each
 * constant into the row it should have. A constant without a matching row is reported as missing,
 * and a row without a constant as stale unless it is listed in AxisRows.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Hud;

/// <summary>The README's table of controls says what the game's key map does: every key there, and nothing else.</summary>
public sealed class HudReadmeTests
{
    /// <summary>Rows that name no single key: the movement axes.</summary>
    private static readonly string[] AxisRows = ["Move"];

    [Fact]
    public void The_readmes_controls_table_lists_every_key_of_the_key_map_and_only_those()
    {
        var rows = ControlRows();
        // IsLiteral keeps only const fields, so a static readonly key in the map would not be
        // compared.
        var bindings = typeof(KeyMap).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && (f.FieldType == typeof(Key) || f.FieldType == typeof(PointerButton)))
            .ToList();
        // With no constants found, the check for missing rows would pass without having compared
        // anything.
        Assert.NotEmpty(bindings);
        var missing = new List<string>();
        foreach (var field in bindings)
        {
            var (control, keyText) = Describe(field);
            // The key text may not touch another letter, so E is not found inside Enter, yet a
            // cell may name several keys. The doubled braces are how an interpolated string writes
            // single ones.
            if (!rows.TryGetValue(control, out var cell) || !Regex.IsMatch(cell, $@"(?<![\p{{L}}]){Regex.Escape(keyText)}(?![\p{{L}}])"))
                missing.Add($"{field.Name}: | {control} | {keyText} |");
        }
        Assert.Empty(missing);
        var named = bindings.Select(f => Describe(f).Control).ToHashSet();
        var stale = rows.Keys.Where(row => !named.Contains(row) && !AxisRows.Contains(row)).ToList();
        Assert.True(stale.Count == 0, "Rows naming no key of the key map: " + string.Join(", ", stale));
    }

    /// <summary>"EyeBeam" reads "Eye beam"; a pointer button's field drops its "Button" ("RopeButton" is the rope's other way).</summary>
    private static (string Control, string KeyText) Describe(FieldInfo field)
    {
        string name = field.Name;
        string keyText;
        if (field.GetValue(null) is PointerButton button)
        {
            if (name.EndsWith("Button", StringComparison.Ordinal)) name = name[..^"Button".Length];
            keyText = button + " mouse button";
        }
        else
        {
            keyText = KeyNames.Of((Key)field.GetValue(null)!);
        }
        // Puts a space before each capital but the first, then lowers everything: EyeBeam becomes
        // "eye beam", and the next line raises the first letter.
        var words = Regex.Replace(name, "(?<!^)([A-Z])", " $1").ToLowerInvariant();
        return (char.ToUpperInvariant(words[0]) + words[1..], keyText);
    }

    private static Dictionary<string, string> ControlRows()
    {
        var lines = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"));
        int start = Array.IndexOf(lines, "## Controls");
        Assert.True(start >= 0, "The README has no \"## Controls\" section.");
        var rows = new Dictionary<string, string>();
        // Stops at the next heading of the same level; a "### " heading does not end the section.
        for (int i = start + 1; i < lines.Length && !lines[i].StartsWith("## ", StringComparison.Ordinal); i++)
        {
            var cells = lines[i].Split('|', StringSplitOptions.TrimEntries);
            // "| Jump | Space |" splits into four cells, the outer two empty. Prose and blank
            // lines give fewer, and the header and its rule are skipped by their text.
            if (cells.Length < 4 || cells[1] is "Control" || cells[1].StartsWith("---", StringComparison.Ordinal)) continue;
            rows[cells[1]] = cells[2];
        }
        return rows;
    }

    private static string RepositoryRoot()
    {
        // Tests run from a build output folder, so the root is found by walking up to the solution
        // file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TovrinCity.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository's root (TovrinCity.sln) is not above the test's folder.");
    }
}
