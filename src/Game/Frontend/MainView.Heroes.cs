using System.Globalization;
using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Frontend;

/// <summary>
/// The hero browser and shop: one hero at a time on display with its statistics, the arrows that
/// stage a change of hero, play for an owned hero, and the purchase of a locked one.
/// </summary>
public sealed partial class MainView
{
    /// <summary>Shows the stored hero: called when the menu starts and when the player comes back from the mode panel.</summary>
    public void SetHeroDefaults()
    {
        SelectedIndex = ShownIndex(GameManager.Instance?.UpdatedHeroIndex ?? 0);
        SetHeroProperties();
        if (SelectedIndex < Heros.Count) Heros[SelectedIndex].SetActive(true);
        Debug.Log($"SelectedHeroIndex: {SelectedIndex}");
    }

    /// <summary>Fills the panel from the hero shown: its bars, and owned label with play, or padlock, price and buy.</summary>
    public void SetHeroProperties()
    {
        var hero = HeroAt(SelectedIndex);
        if (hero == null) return;
        GameManager.Instance!.SelectedHero = hero;
        if (StaminaFillBar != null) StaminaFillBar.fillAmount = hero.Stamina;
        if (PowerFillBar != null) PowerFillBar.fillAmount = hero.Power;
        if (HealthFillBar != null) HealthFillBar.fillAmount = hero.Health;
        bool owned = !hero.IsLocked;
        OwnedText?.SetActive(owned);
        LockImageOnHero?.SetActive(!owned);
        HeroPlayButton?.SetActive(owned);
        BuyButton?.SetActive(!owned);
        if (!owned && HeroPriceText != null) HeroPriceText.text = hero.Price.ToString(CultureInfo.InvariantCulture) + " xp";
    }

    public void HideHero()
    {
        IsHeroVisible = true;
        if (SelectedIndex < Heros.Count && Heros[SelectedIndex].transform.childCount > 0)
            Heros[SelectedIndex].transform.GetChild(0).GetComponent<SelectionPlayer>()?.FlyUp();
    }

    /// <summary>Steps the shown hero by <paramref name="value"/>, round the catalog, and lets the next figure make its entrance.</summary>
    public void UpdateSelectedIndex(int value)
    {
        int count = HeroCount;
        if (count == 0) return;
        SelectedIndex += value;
        if (SelectedIndex >= count) SelectedIndex = 0;
        else if (SelectedIndex < 0) SelectedIndex = count - 1;
        if (SelectedIndex < Heros.Count) Heros[SelectedIndex].SetActive(true);
    }

    public void OnLeftArrowButtonClicked() => ChangeHero(-1);

    public void OnRightArrowButtonClicked() => ChangeHero(1);

    public void OnHeroSelectionPlayClicked()
    {
        Click();
        AdjustPanels(ModeSelectionPanel, HeroSelectionPanel);
        IsHeroSelectionOn = false;
        IsModeSelectionOn = true;
        GameManager.Instance?.UpdateSelectedHeroIndex(SelectedIndex);
    }

    /// <summary>Buys the hero shown when the balance covers its price; otherwise says there is not enough currency.</summary>
    public void OnBuyButtonYesClicked()
    {
        Click();
        var game = GameManager.Instance;
        var hero = game?.SelectedHero;
        if (game == null || hero == null || !hero.IsLocked) return;
        if (game.Currency < hero.Price)
        {
            Notifications?.SetActive(true);
            PopUpOnPanel(NoCashAvailableMsg);
            IsNoCashPopUpOn = true;
            return;
        }
        Settings.SetInt(SettingsKeys.LockKey(hero.Name), 0);
        game.UpdateSelectedHeroIndex(SelectedIndex);
        Settings.Save();
        hero.IsLocked = false;
        game.UpdateCurrencyStatus(-hero.Price);
        ShowCurrency();
        BuyButton?.SetActive(false);
        HeroPlayButton?.SetActive(true);
        Notifications?.SetActive(true);
        PopUpOnOffPanel(NewHeroUnlockedMsg);
        SetHeroProperties();
    }

    public void OnNoCashPopUpNoClicked()
    {
        Click();
        Notifications?.SetActive(false);
        PopUpOffPanel(NoCashAvailableMsg);
        IsNoCashPopUpOn = false;
    }

    private void ChangeHero(int step)
    {
        if (IsHeroVisible) return;
        HideHero();
        UpdateSelectedIndex(step);
        var hero = HeroAt(SelectedIndex);
        if (hero != null) GameManager.Instance!.SelectedHero = hero;
        Click();
        HeroPlayButton?.SetActive(false);
        BuyButton?.SetActive(false);
        LockImageOnHero?.SetActive(false);
    }

    private static int HeroCount => GameManager.Instance?.HerosDataList.Count ?? 0;

    private static HeroItem? HeroAt(int index)
    {
        var heroes = GameManager.Instance?.HerosDataList;
        return heroes != null && index >= 0 && index < heroes.Count ? heroes[index] : null;
    }

    /// <summary>The game state reads a stored index the catalog cannot hold as 0; this keeps the menu on a hero even if it was set later.</summary>
    private static int ShownIndex(int index)
    {
        int count = HeroCount;
        if (index >= 0 && index < count) return index;
        Debug.Log($"MainView: hero index {index} is outside 0..{count - 1}, showing hero 0");
        return 0;
    }
}
