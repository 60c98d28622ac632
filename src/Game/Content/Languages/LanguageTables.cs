using System.Reflection;
using Tovrin.Engine.Localization;

namespace Tovrin.Game.Content.Languages;

/// <summary>The game's language tables, built into the game as resources and handed to the localisation at start.</summary>
public static class LanguageTables
{
    private const string Prefix = "Languages/";

    /// <summary>Loads every table into the current runtime's localisation.</summary>
    public static void Load() => Localization.Load(Documents());

    /// <summary>The tables' JSON documents, in the order of their file names.</summary>
    public static IEnumerable<string> Documents()
    {
        var assembly = typeof(LanguageTables).Assembly;
        var names = assembly.GetManifestResourceNames().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal));
        foreach (var name in names.Order(StringComparer.Ordinal)) yield return Read(assembly, name);
    }

    private static string Read(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
