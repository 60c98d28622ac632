namespace Tovrin.Engine.Localization;

/// <summary>The loaded tables, the current language and the keys already reported missing, for one runtime.</summary>
internal sealed class LocalizationState
{
    public readonly List<LanguageTable> Tables = new();
    public readonly HashSet<(string Language, string Key)> ReportedMissing = new();
    public LanguageTable? Current;
    /// <summary>
    /// Who hears of a change, in the order they started listening. A list rather than a multicast
    /// delegate: every text on a panel joins when the panel opens and leaves when it closes, and
    /// combining delegates would make a new invocation array at each of those.
    /// </summary>
    public readonly List<Action> Listeners = new();

    public LanguageTable? Find(string name)
    {
        foreach (var table in Tables)
            if (string.Equals(table.Language, name.Trim(), StringComparison.OrdinalIgnoreCase)) return table;
        return null;
    }
}
