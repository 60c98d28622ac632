namespace Tovrin.Engine.Localization;

/// <summary>The loaded tables, the current language and the keys already reported missing, for one runtime.</summary>
internal sealed class LocalizationState
{
    public readonly List<LanguageTable> Tables = new();
    public readonly HashSet<(string Language, string Key)> ReportedMissing = new();
    public LanguageTable? Current;
    public Action? Changed;

    public LanguageTable? Find(string name)
    {
        foreach (var table in Tables)
            if (string.Equals(table.Language, name.Trim(), StringComparison.OrdinalIgnoreCase)) return table;
        return null;
    }
}
