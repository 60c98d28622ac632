using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Gallery;

/// <summary>Shows the current language's own name on the <see cref="Text"/> of its object, kept up to date.</summary>
public sealed class CurrentLanguageLabel : Component
{
    private Action? onChanged;

    protected override void OnEnable()
    {
        onChanged ??= Refresh;
        Localization.LanguageChanged += onChanged;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (onChanged != null) Localization.LanguageChanged -= onChanged;
    }

    private void Refresh()
    {
        var label = GetComponent<Text>();
        if (label != null) label.text = Localization.CurrentLanguage;
    }

    /// <summary>Switches to the language after the current one, round to the first after the last.</summary>
    public static void NextLanguage()
    {
        var names = Localization.Languages;
        if (names.Count == 0) return;
        int at = 0;
        for (int i = 0; i < names.Count; i++)
            if (names[i] == Localization.CurrentLanguage) at = i;
        Localization.SetLanguage(names[(at + 1) % names.Count]);
    }
}
