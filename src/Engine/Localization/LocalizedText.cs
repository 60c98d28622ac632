using Tovrin.Engine.UI;

namespace Tovrin.Engine.Localization;

/// <summary>
/// Keeps the <see cref="Text"/> on its object in the current language: the text for
/// <see cref="key"/> is set when the object is enabled and again whenever the language changes.
/// </summary>
public sealed class LocalizedText : Component
{
    private string textKey = "";
    private readonly Action onChanged;
    private bool listening;

    // Made with the label, as its panel is built, rather than when the panel first opens mid-game.
    public LocalizedText() => onChanged = Refresh;

    /// <summary>The key of the text in the language tables ("menu.play"); setting it shows its text at once.</summary>
    public string key
    {
        get => textKey;
        set
        {
            textKey = value ?? "";
            if (listening) Refresh();
        }
    }

    protected internal override void OnEnable()
    {
        Localization.LanguageChanged += onChanged;
        listening = true;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        listening = false;
        Localization.LanguageChanged -= onChanged;
    }

    private void Refresh()
    {
        if (textKey.Length == 0) return;
        var label = GetComponent<Text>();
        if (label != null) label.text = Localization.Get(textKey);
    }
}
