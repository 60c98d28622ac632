using System.Globalization;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Services;
using Tovrin.Game.State;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>The gun shop's preview set, a template by this name.</summary>
    public const string GunsTemplate = "Guns";

    /// <summary>Seconds after opening before the preview set exists, and after equipping before it goes.</summary>
    public const float SetGunsDelay = 0.3f, DestroyGunsDelay = 0.5f;

    /// <summary>Whether the preview set of this opening exists: the arrows, buy and equip work only then.</summary>
    public bool IsGunPreviewReady => RealGuns is { IsDestroyed: false };

    /// <summary>Opens the gun shop: the hero is held still, the controls and the countdown stop, the preview follows shortly.</summary>
    public void OnShopClick()
    {
        // A set still waiting to go from the last equip would otherwise take this opening's set with it.
        if (IsInvoking(nameof(DestroyGunsClone)))
        {
            CancelInvoke(nameof(DestroyGunsClone));
            DestroyGunsClone();
        }
        Switch(ShopPanel, true);
        PopUpOffPanel(PlayerControls);
        Switch(MainPanel, false);
        Click();
        StopTimer();
        Invoke(SetGuns, SetGunsDelay);
        ShowShopCash();
        SetHeroFrozen(true);
        AdsLoader.instance?.OpenShopEventLog();
    }

    /// <summary>Builds this opening's preview set in front of the preview camera and shows the stored gun.</summary>
    public void SetGuns()
    {
        DestroyGunsClone();
        var template = Resources.Load(GunsTemplate);
        if (template == null)
        {
            Debug.LogWarning($"PlayUI: the gun preview set '{GunsTemplate}' is missing; the shop shows no guns");
            return;
        }
        var spot = GunsInstantiatePosition != null ? GunsInstantiatePosition.transform : transform;
        RealGuns = EngineObject.Instantiate(template, spot.position, spot.rotation);
        var set = RealGuns.transform;
        GunsReal = new GameObject[set.childCount];
        for (int i = 0; i < GunsReal.Length; i++) GunsReal[i] = set.GetChild(i).gameObject;
        set.SetParent(null, worldPositionStays: true);
        SetGunDefaults();
        SetGunProperties();
        if (ShootingButton is { activeSelf: true } && PlayerGunHandler is { } hand && hand.transform.childCount > 0)
            PreviousGunToDestroy = hand.transform.GetChild(0).gameObject;
    }

    public void SetGunDefaults()
    {
        foreach (var entry in GunsInShopPanel) entry.SetActive(false);
        Switch(GunsAndCamera, true);
        SelectedGunIndex = GameManager.Instance?.UpdatedGunIndex ?? 0;
        SetGunProperties();
        ShowGun(true);
        Debug.Log($"SelectedGunIndex: {SelectedGunIndex}");
    }

    /// <summary>Fills the panel from the gun shown: its name and bars, and the owned label with equip or the price with buy.</summary>
    public void SetGunProperties()
    {
        var gun = GunAt(SelectedGunIndex);
        if (gun == null) return;
        GameManager.Instance!.SelectedGun = gun;
        if (GunTypeText != null) GunTypeText.text = gun.Name;
        if (DamageFillBar != null) DamageFillBar.fillAmount = gun.Damage;
        if (AccuracyFillBar != null) AccuracyFillBar.fillAmount = gun.Accuracy;
        if (ControlFillBar != null) ControlFillBar.fillAmount = gun.Control;
        bool owned = !gun.IsLocked;
        Switch(OwnedText, owned);
        Switch(PriceObject, !owned);
        Switch(GunEquipButton, owned);
        Switch(BuyButton, !owned);
        if (!owned && GunPriceText != null) GunPriceText.text = gun.Price.ToString(CultureInfo.InvariantCulture) + " xp";
    }

    public void HideGun() => ShowGun(false);

    /// <summary>Steps the gun shown by <paramref name="value"/>, round the catalog, and shows it.</summary>
    public void UpdateSelectedIndex(int value)
    {
        int count = GunCount;
        if (count == 0) return;
        SelectedGunIndex += value;
        if (SelectedGunIndex >= count) SelectedGunIndex = 0;
        else if (SelectedGunIndex < 0) SelectedGunIndex = count - 1;
        ShowGun(true);
    }

    public void OnLeftArrowButtonClicked() => ChangeGun(-1);

    public void OnRightArrowButtonClicked() => ChangeGun(1);

    /// <summary>Buys the gun shown when the balance covers its price; otherwise says there is not enough currency.</summary>
    public void OnBuyButtonYesClicked()
    {
        if (!IsGunPreviewReady) return;
        Click();
        var game = GameManager.Instance;
        var gun = game?.SelectedGun;
        if (game == null || gun == null || !gun.IsLocked) return;
        if (game.Currency < gun.Price)
        {
            PopUpOnOffPanel(NoCashAvailableMsg);
            return;
        }
        Settings.SetInt(SettingsKeys.LockKey(gun.Name), 0);
        game.UpdateSelectedGunIndex(SelectedGunIndex);
        Settings.Save();
        gun.IsLocked = false;
        game.UpdateCurrencyStatus(-gun.Price);
        ShowShopCash();
        Switch(BuyButton, false);
        Switch(GunEquipButton, true);
        PopUpOnOffPanel(NewGunUnlockedMsg);
        SetGunProperties();
    }

    /// <summary>Takes the gun shown into the mission: the shop closes and the hero's shooter puts it in his hand.</summary>
    public void OnEquipButtonClick()
    {
        if (!IsGunPreviewReady || GunAt(SelectedGunIndex) is not { IsLocked: false }) return;
        if (ShootingButton is { activeSelf: true })
        {
            if (PreviousGunToDestroy != null) EngineObject.Destroy(PreviousGunToDestroy);
        }
        else
        {
            Switch(AttackButton, false);
            Switch(ShootingButton, true);
        }
        PreviousGunToDestroy = null;
        GameManager.Instance?.UpdateSelectedGunIndex(SelectedGunIndex);
        Switch(ShopPanel, false);
        Click();
        Switch(GunsAndCamera, false);
        PopUpOnPanel(PlayerControls);
        Switch(MainPanel, true);
        ResumeAfterShop();
        Invoke(DestroyGunsClone, DestroyGunsDelay);
    }

    public void DestroyGunsClone()
    {
        if (RealGuns != null) EngineObject.Destroy(RealGuns);
        RealGuns = null;
        GunsReal = [];
    }

    /// <summary>Leaves the shop without equipping: the gun held before, if any, stays in his hand.</summary>
    public void OnShopBackClick()
    {
        // Left before the preview was built: it must not appear over a closed shop.
        CancelInvoke(nameof(SetGuns));
        Switch(ShopPanel, false);
        PopUpOnPanel(PlayerControls);
        Switch(MainPanel, true);
        Click();
        DestroyGunsClone();
        Switch(GunsAndCamera, false);
        Switch(PauseButton, true);
        PreviousGunToDestroy = null;
        ResumeAfterShop();
    }

    private void ChangeGun(int step)
    {
        if (!IsGunPreviewReady) return;
        HideGun();
        UpdateSelectedIndex(step);
        if (GunAt(SelectedGunIndex) is { } gun) GameManager.Instance!.SelectedGun = gun;
        SetGunProperties();
        Click();
    }

    /// <summary>Back to play after the shop: the countdown of a career mission goes on, the stick is centred, the hero moves again.</summary>
    private void ResumeAfterShop()
    {
        if (GameManager.Instance is { IsFreeMode: false, IsTutorialMode: false }) StartCountdown();
        JoyStick?.Recentre();
        SetHeroFrozen(false);
    }

    private void ShowGun(bool shown)
    {
        if (SelectedGunIndex >= 0 && SelectedGunIndex < GunsInShopPanel.Length) GunsInShopPanel[SelectedGunIndex].SetActive(shown);
        if (SelectedGunIndex >= 0 && SelectedGunIndex < GunsReal.Length && !GunsReal[SelectedGunIndex].IsDestroyed)
            GunsReal[SelectedGunIndex].SetActive(shown);
    }

    private void ShowShopCash()
    {
        if (CashTextShopPanel != null && GameManager.Instance is { } game)
            CashTextShopPanel.text = game.Currency.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A kinematic body on the hero holds him still: his controller neither moves him nor lets him fall.</summary>
    private static void SetHeroFrozen(bool frozen)
    {
        var hero = LevelManager.Instance?.ThirdPersonHeroCombatAndShooter;
        if (hero != null && hero.GetComponent<Rigidbody>() is { } body) body.isKinematic = frozen;
    }

    private static int GunCount => GameManager.Instance?.GunsDataList.Count ?? 0;

    private static GunItem? GunAt(int index)
    {
        var guns = GameManager.Instance?.GunsDataList;
        return guns != null && index >= 0 && index < guns.Count ? guns[index] : null;
    }
}
