using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// Keeps the <see cref="Text"/> on its object in the current language with a value put into the
/// text's {0} (a mission number, a reward), again whenever the language changes.
/// </summary>
public sealed class LocalizedFormat : Component
{
    private Action? onChanged;

    private string textKey = "";
    private string value = "";

    /// <summary>The key of the text in the language tables; setting it shows the text at once.</summary>
    public string key
    {
        get => textKey;
        set
        {
            textKey = value ?? "";
            Refresh();
        }
    }

    /// <summary>What goes into the text's {0}.</summary>
    public string argument
    {
        get => this.value;
        set
        {
            this.value = value ?? "";
            Refresh();
        }
    }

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
        if (label != null && textKey.Length > 0)
            label.text = Localization.Get(textKey).Replace("{0}", value, StringComparison.Ordinal);
    }
}
