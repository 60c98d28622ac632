using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Frontend;

/// <summary>
/// The language chooser. When it is first created it sets the recorded language (and switches its
/// own small object off), or on the very first run sets English and records it. The language
/// panel's buttons call <see cref="ChangeLanguage"/> with their number and carry its ticks.
/// </summary>
public sealed class SetLanguage : Behaviour
{
    /// <summary>The chooser's order of languages; number 3 is English, the first run's language.</summary>
    public static readonly string[] DefaultLanguages =
        ["Español", "Français", "Deutsch", "English", "Português", "Italiano", "Русский", "Türkçe"];

    public const int FirstRunLanguage = 3;

    public string[] Languages = DefaultLanguages;
    public GameObject[] Ticks = [];

    protected override void Awake()
    {
        if (Settings.GetInt(SettingsKeys.IsLanguageSelected, 0) == 1)
        {
            int chosen = Settings.GetInt(SettingsKeys.SelectedLanguage, 0);
            if (chosen < 0 || chosen >= Languages.Length)
            {
                Debug.Log($"SetLanguage: the stored language number {chosen} is not in the list; using {Languages[FirstRunLanguage]}.");
                chosen = FirstRunLanguage;
            }
            Engine.Localization.Localization.SetLanguage(Languages[chosen]);
            gameObject.SetActive(false);
            ShowTick(chosen);
        }
        else ChangeLanguage(FirstRunLanguage);
    }

    /// <summary>Switches every text to language number <paramref name="LanguageID"/> and records the choice.</summary>
    public void ChangeLanguage(int LanguageID)
    {
        if (LanguageID < 0 || LanguageID >= Languages.Length)
        {
            Debug.Log($"SetLanguage: there is no language number {LanguageID}.");
            return;
        }
        Engine.Localization.Localization.SetLanguage(Languages[LanguageID]);
        Settings.SetInt(SettingsKeys.IsLanguageSelected, 1);
        Settings.SetInt(SettingsKeys.SelectedLanguage, LanguageID);
        ShowTick(LanguageID);
    }

    private void ShowTick(int number)
    {
        for (int i = 0; i < Ticks.Length; i++) Ticks[i]?.SetActive(false);
        if (number < Ticks.Length) Ticks[number]?.SetActive(true);
    }
}
