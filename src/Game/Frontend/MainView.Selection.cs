using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.Tweening;
using Tovrin.Engine.UI;
using Tovrin.Game.State;

namespace Tovrin.Game.Frontend;

/// <summary>Mode selection (tutorial, free, career) and the career's scrolled level grid.</summary>
public sealed partial class MainView
{
    public const string GamePlayScene = "GamePlay";

    /// <summary>The scene waits this long behind the loading panel before its load starts.</summary>
    public const float LoadDelaySeconds = 0.8f;

    private Tween levelShake;

    public void OnTutorialModeButtonClicked() => ChooseMode(TutorialModeGlow, tutorial: true, free: false);

    public void OnFreeModeButtonClicked() => ChooseMode(FreeModeGlow, tutorial: false, free: true);

    public void OnCareerModeButtonClicked() => ChooseMode(CareerModeGlow, tutorial: false, free: false);

    private void ChooseMode(GameObject? glow, bool tutorial, bool free)
    {
        Click();
        TutorialModeGlow?.SetActive(glow == TutorialModeGlow);
        FreeModeGlow?.SetActive(glow == FreeModeGlow);
        CareerModeGlow?.SetActive(glow == CareerModeGlow);
        if (state != null)
        {
            state.IsTutorialMode = tutorial;
            state.IsFreeMode = free;
        }
        if (PlayButtonOnModeSelection != null) PlayButtonOnModeSelection.interactable = true;
    }

    public void OnModeSelectionPlayButtonClicked()
    {
        if (state != null && (state.IsFreeMode || state.IsTutorialMode))
        {
            LoadingPanel?.SetActive(true);
            Invoke(LoadLevel, LoadDelaySeconds);
        }
        else
        {
            AdjustPanels(LevelsPanel, ModeSelectionPanel);
            IsLevelSelectionOn = true;
            CheckLevelsStatus();
            GetMaxLevelUnlockedIndex();
            state?.UpdateSelectedHeroIndex(SelectedIndex);
        }
        Click();
    }

    public void SetLevelsData()
    {
        CheckLevelsStatus();
        GetMaxLevelUnlockedIndex();
    }

    /// <summary>Unlocked levels get their button and image back and lose their padlock; locked ones stay as built.</summary>
    public void CheckLevelsStatus()
    {
        var levels = Catalog();
        for (int i = 0; i < Levels.Length && i < levels.Count; i++)
        {
            if (levels[i].IsLocked || Levels[i] == null) continue;
            var button = Levels[i].GetComponent<Button>();
            if (button != null) button.enabled = true;
            var image = Levels[i].GetComponent<Image>();
            if (image != null) image.enabled = true;
            Levels[i].transform.Find("Lock")?.gameObject.SetActive(false);
        }
    }

    /// <summary>Selects the highest level reached, lights and shakes its button, shows its mission and scrolls it into view.</summary>
    public void GetMaxLevelUnlockedIndex()
    {
        var levels = Catalog();
        int count = 0;
        while (count < Levels.Length && count < levels.Count && !levels[count].IsLocked) count++;
        MaxLevelUnlockedIndex = count - 1;
        if (MaxLevelUnlockedIndex < 0) return;

        for (int i = 0; i < Levels.Length && i < LevelButtonGlow.Length; i++) LevelButtonGlow[i]?.SetActive(false);
        if (MaxLevelUnlockedIndex < LevelButtonGlow.Length) LevelButtonGlow[MaxLevelUnlockedIndex]?.SetActive(true);
        var selected = levels[MaxLevelUnlockedIndex];
        if (state != null) state.SelectedLevel = selected;
        // One endless shake at a time: a shake started over another would pile up with every opening of the strip.
        levelShake.Kill(complete: true);
        if (Levels[MaxLevelUnlockedIndex] is { } button)
            levelShake = button.transform.ShakeScale(1f, 0.1f, 10, 45f, fadeOut: true).SetLoops(-1);
        ShowMission(selected);
        Debug.Log("UnlockedIndex" + MaxLevelUnlockedIndex);
        ScrollGridTo(MaxLevelUnlockedIndex);
    }

    private void ScrollGridTo(int index)
    {
        var grid = LevelsGrid?.GetComponent<RectTransform>();
        if (grid == null) return;
        if (index >= 4 && index <= 7) grid.anchoredPosition = new Vector2(470, 0);
        else if (index >= 8 && index <= 10) grid.anchoredPosition = new Vector2(-1150, 0);
        else if (index >= 11 && index <= 14) grid.anchoredPosition = new Vector2(-2150, 0);
    }

    /// <summary>The level button <paramref name="level"/> (counted from 1) was pressed; locked buttons are switched off and never get here.</summary>
    public void OnLevelButtonClick(int level)
    {
        var levels = Catalog();
        if (level < 1 || level > levels.Count) return;
        var selected = levels[level - 1];
        if (state != null) state.SelectedLevel = selected;
        for (int i = 0; i < LevelButtonGlow.Length; i++) LevelButtonGlow[i]?.SetActive(false);
        HandPng?.SetActive(false);
        if (level - 1 < LevelButtonGlow.Length) LevelButtonGlow[level - 1]?.SetActive(true);
        Debug.Log(selected.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowMission(selected);
        Click();
    }

    /// <summary>
    /// The strip's arrows (and the arrow keys): the next open level that way is chosen as if its button
    /// were pressed, and the strip scrolls to show it. At the last open level that way nothing happens.
    /// </summary>
    public void OnLevelArrowClicked(int step)
    {
        var levels = Catalog();
        int count = Math.Min(Levels.Length, levels.Count);
        int from = state?.SelectedLevel is { } chosen ? levels.IndexOf(chosen) : MaxLevelUnlockedIndex;
        for (int i = from + Math.Sign(step); i >= 0 && i < count; i += Math.Sign(step))
        {
            if (levels[i].IsLocked) continue;
            OnLevelButtonClick(i + 1);
            var strip = LevelsGrid?.transform.parent?.GetComponent<ScrollRect>();
            if (strip != null && count > 1) strip.horizontalNormalizedPosition = i / (count - 1f);
            return;
        }
    }

    public void OnScrollRectClick() => HandPng?.SetActive(false);

    public void OnLevelSelectionPlayClicked()
    {
        Click();
        LoadingPanel?.SetActive(true);
        Invoke(LoadLevel, LoadDelaySeconds);
    }

    /// <summary>Loads the city behind the loading panel's bar.</summary>
    public void LoadLevel()
    {
        var loading = LoadingManager.instance;
        if (loading != null && !loading.IsDestroyed) loading.LoadLevel(GamePlayScene);
        else
        {
            Debug.Log("MainView: the menu has no loading manager; loading the city without its bar.");
            SceneManager.LoadSceneAsync(GamePlayScene);
        }
    }

    // The mission text in the player's language; the catalog's own text where no table has it.
    private void ShowMission(LevelItem level)
    {
        if (LevelDescriptionText == null) return;
        string key = "levels.mission." + level.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var localized = LevelDescriptionText.GetComponent<LocalizedText>();
        if (localized != null && Localization.HasKey(key)) localized.key = key;
        else LevelDescriptionText.text = level.Description;
    }

    private List<LevelItem> Catalog() => state?.LevelsDataList ?? [];
}
