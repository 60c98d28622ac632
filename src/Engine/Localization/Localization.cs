namespace Tovrin.Engine.Localization;

/// <summary>
/// The game's texts in the player's language. Tables are loaded from JSON documents, one per
/// language; <see cref="SetLanguage"/> switches every <see cref="LocalizedText"/> at once and the
/// choice is remembered in the settings store, so the next run starts in it. A key the current
/// table lacks shows as the key itself (and is logged once), so a gap is visible, never a crash.
/// </summary>
public static class Localization
{
    /// <summary>Where the current language's name is remembered.</summary>
    public const string SettingsKey = "Localization.Language";

    /// <summary>The language used when none has been chosen yet.</summary>
    public const string DefaultLanguage = "English";

    private static readonly RuntimeLocal<LocalizationState> state = new();

    private static LocalizationState State => state.Value ??= new LocalizationState();

    /// <summary>Raised after the current language (or its table) changed.</summary>
    public static event Action LanguageChanged
    {
        add
        {
            if (value != null) State.Listeners.Add(value);
        }
        remove
        {
            // As with a delegate's -=, the latest subscription of that handler goes.
            var listeners = State.Listeners;
            int at = value == null ? -1 : listeners.LastIndexOf(value);
            if (at >= 0) listeners.RemoveAt(at);
        }
    }

    /// <summary>The current language's name ("English"), or "" before any table is loaded.</summary>
    public static string CurrentLanguage => State.Current?.Language ?? "";

    /// <summary>The names of the loaded languages, in the order they were loaded.</summary>
    public static IReadOnlyList<string> Languages => State.Tables.ConvertAll(static t => t.Language);

    /// <summary>
    /// Adds language tables; a document for a language already loaded adds its texts to that
    /// language's (its texts win where both have a key). A document that is not a table is logged
    /// and skipped. Then the current language is kept if it is still there;
    /// otherwise the remembered one, the default, or the first loaded is used.
    /// </summary>
    public static void Load(IEnumerable<string> jsonDocuments)
    {
        var s = State;
        int number = 0;
        foreach (var json in jsonDocuments)
        {
            number++;
            var table = LanguageTable.Parse(json ?? "", out var error);
            if (table == null)
            {
                Debug.Log($"Localization: language table {number} could not be read ({error}); it is skipped.");
                continue;
            }
            if (error != null) Debug.Log($"Localization: in the table for {table.Language}, {error}.");
            var existing = s.Find(table.Language);
            if (existing != null) existing.Merge(table);
            else s.Tables.Add(table);
        }
        Switch(s, PickAfterLoad(s));
    }

    /// <summary>Switches to the language named <paramref name="name"/>; an unknown name is logged and the current language stays.</summary>
    public static void SetLanguage(string name)
    {
        var s = State;
        var table = name == null ? null : s.Find(name);
        if (table == null)
        {
            Debug.Log($"Localization: there is no language named '{name}'; the texts stay in {Describe(s.Current)}.");
            return;
        }
        Settings.SetString(SettingsKey, table.Language);
        Switch(s, table);
    }

    /// <summary>The current language's text for <paramref name="key"/>, or the key itself when it has none.</summary>
    public static string Get(string key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        var s = State;
        if (s.Current != null && s.Current.Texts.TryGetValue(key, out var text)) return text;
        if (s.ReportedMissing.Add((s.Current?.Language ?? "", key)))
            Debug.Log($"Localization: no text for '{key}' in {Describe(s.Current)}; the key is shown instead.");
        return key;
    }

    /// <summary>Whether the current language has a text for <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => key != null && State.Current?.Texts.ContainsKey(key) == true;

    private static LanguageTable? PickAfterLoad(LocalizationState s)
    {
        if (s.Current != null) return s.Current;
        string remembered = Settings.GetString(SettingsKey, "");
        if (remembered.Length > 0)
        {
            if (s.Find(remembered) is { } chosen) return chosen;
            Debug.Log($"Localization: the remembered language '{remembered}' has no table; using {Describe(s.Find(DefaultLanguage) ?? First(s))}.");
        }
        return s.Find(DefaultLanguage) ?? First(s);
    }

    private static LanguageTable? First(LocalizationState s) => s.Tables.Count > 0 ? s.Tables[0] : null;

    private static string Describe(LanguageTable? table) => table == null ? "no language (none is loaded)" : table.Language;

    private static void Switch(LocalizationState s, LanguageTable? table)
    {
        s.Current = table;
        if (s.Listeners.Count == 0) return;
        // Every text hears of the change, even when one of them fails; one that stops or starts
        // listening meanwhile does not disturb the round.
        foreach (var handler in s.Listeners.ToArray())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Runtime.Current.ReportException(e, handler.Target as Component);
            }
        }
    }
}
