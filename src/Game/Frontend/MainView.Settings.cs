/*
 * Fills the settings panel from stored values and passes each slider move on to SoundManager or
 * the game state. The quality buttons change only which glow is active, and that glow is the
 * pending choice that saving reads back. Opening, saving and closing each set IsSettingsOn
 * together with the panel, because the back key decides by that flag what to close.
 */
using Tovrin.Engine;
using Tovrin.Game.Audio;
using Tovrin.Game.State;

namespace Tovrin.Game.Frontend;

/// <summary>
/// The settings panel: the sound sliders are heard at once and stored only on save, the view
/// distance is stored as it moves, and the lit quality button is applied and stored on save.
/// </summary>
public sealed partial class MainView
{
    /// <summary>The sound sliders' range, in decibels of the mixer: 0 is full, -40 silent.</summary>
    public const float QuietestLevel = -40f, FullLevel = 0f;

    public const float NearestView = GameManager.NearestCameraFar, FarthestView = GameManager.FarthestCameraFar, DefaultView = GameManager.DefaultCameraFar;

    /// <summary>
    /// Assigned together on the first SetSettingsData call; a non-null musicMoved marks the
    /// listeners as added, so the sliders must be in place before that call.
    /// </summary>
    private Action<float>? musicMoved, soundMoved, viewMoved;

    public void OnSettingsButtonClicked()
    {
        Click();
        IsSettingsOn = true;
        SettingsPanel?.SetActive(true);
        SetSettingsData();
    }

    /// <summary>Shows the stored levels and view distance, and applies the stored graphics quality.</summary>
    public void SetSettingsData()
    {
        // Set without notifying, since on a later opening the listeners are attached and filling
        // the sliders would otherwise count as the player moving them.
        BgMusicVolume?.SetValueWithoutNotify(Settings.GetFloat(SettingsKeys.BgMusicVolume, 0f));
        SoundVolume?.SetValueWithoutNotify(Settings.GetFloat(SettingsKeys.SoundVolume, 0f));
        CameraFarView?.SetValueWithoutNotify(Settings.GetFloat(SettingsKeys.CameraFar, DefaultView));
        // Subscribed once: opening the panel again must not make one move call the mixer twice.
        if (musicMoved == null)
        {
            musicMoved = _ => OnBgMusicVolumeSliderClick();
            soundMoved = _ => OnSoundVolumeSliderClick();
            viewMoved = _ => OnCameraFarSliderClick();
            BgMusicVolume?.onValueChanged.AddListener(musicMoved);
            SoundVolume?.onValueChanged.AddListener(soundMoved);
            CameraFarView?.onValueChanged.AddListener(viewMoved);
        }

        int quality = Settings.GetInt(SettingsKeys.Quality, 1);
        var glow = QualityGlow(quality);
        if (glow == null)
        {
            Debug.Log($"MainView: the stored graphics quality {quality} is not 0, 1 or 2; the quality stays as it is.");
            return;
        }
        // In safe mode the stored level is not applied, yet its glow is still lit, so a save keeps
        // that choice.
        if (!Device.safeMode) Device.qualityLevel = quality;
        glow.SetActive(true);
    }

    private GameObject? QualityGlow(int quality) => quality switch
    {
        0 => LowGraphicsGlow,
        1 => MediumGraphicsGlow,
        2 => HighGraphicsGlow,
        _ => null,
    };

    public void OnBgMusicVolumeSliderClick()
    {
        if (BgMusicVolume != null) SoundManager.Instance?.ChangeMusicVolume(BgMusicVolume.value);
    }

    public void OnSoundVolumeSliderClick()
    {
        if (SoundVolume != null) SoundManager.Instance?.ChangeSoundVolume(SoundVolume.value);
    }

    public void OnCameraFarSliderClick()
    {
        if (CameraFarView != null) state?.SetCameraFar(CameraFarView.value);
    }

    public void OnLowGraphicsButtonClick() => LightQuality(LowGraphicsGlow);

    public void OnMediumGraphicsButtonClick() => LightQuality(MediumGraphicsGlow);

    public void OnHighGraphicsButtonClick() => LightQuality(HighGraphicsGlow);

    /// <summary>
    /// Glows are compared by reference, so the one passed in is lit and the others go dark; the
    /// device and the stored setting wait for the save.
    /// </summary>
    private void LightQuality(GameObject? glow)
    {
        Click();
        LowGraphicsGlow?.SetActive(glow == LowGraphicsGlow);
        MediumGraphicsGlow?.SetActive(glow == MediumGraphicsGlow);
        HighGraphicsGlow?.SetActive(glow == HighGraphicsGlow);
    }

    public void OnSaveSettingsButtonClick()
    {
        // Takes the first lit glow from low to high: with only medium lit, 0 is skipped and 1 is
        // applied and stored. With none lit the quality is left alone.
        for (int quality = 0; quality <= 2; quality++)
        {
            if (QualityGlow(quality) is not { activeSelf: true }) continue;
            Device.qualityLevel = quality;
            Settings.SetInt(SettingsKeys.Quality, quality);
            break;
        }
        var sound = SoundManager.Instance;
        if (BgMusicVolume != null) sound?.SetBackgroundMusicVolume(BgMusicVolume.value);
        if (SoundVolume != null) sound?.SetSoundVolume(SoundVolume.value);
        // Comes after the quality is set, so the explicit Save used when there is no view slider
        // includes it.
        if (CameraFarView != null) state?.SetCameraFar(CameraFarView.value);
        else Settings.Save();
        Click();
        SettingsPanel?.SetActive(false);
        IsSettingsOn = false;
    }

    public void OnSettingsButtonCloseClick()
    {
        Click();
        SettingsPanel?.SetActive(false);
        IsSettingsOn = false;
        // Slider moves have already reached the mixer, so leaving without saving must bring the
        // earlier levels back. The view distance is not reverted here.
        SoundManager.Instance?.SetPreviuosValues();
    }

    public void OnSettingsPanelChangeLanguageClick()
    {
        LanguageSelectionPanel?.SetActive(true);
        IsLangaugeSelectionOn = true;
    }
}
