using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Audio;
using Tovrin.Game.State;

namespace Tovrin.Game.Mission;

public sealed partial class LevelManager
{
    /// <summary>Seconds the intro camera flies before the fade hands over to the player.</summary>
    public const float IntroSeconds = 5f;

    /// <summary>Free and tutorial mode play at once; a career mission opens its level and starts the intro.</summary>
    public void CheckMode()
    {
        var game = GameManager.Instance;
        if (game == null)
        {
            Debug.Log("LevelManager: no game state in the scene, nothing to set up");
            return;
        }
        bool career = !game.IsFreeMode && !game.IsTutorialMode;
        if (career && game.SelectedLevel == null)
        {
            // Opened without a mission chosen (the scene alone): the scene stays as built.
            Debug.Log("LevelManager: no level selected and neither free nor tutorial mode; nothing to start (open it with --level N or --mode free)");
        }
        else if (career)
        {
            SetLevel();
            Invoke(DisableAnimatedCamera, IntroSeconds);
        }
        else
        {
            // The tutorial's reduced controls are the HUD's; free mode starts with every control.
            if (game.IsTutorialMode) PlayUI.Instance?.SetControlsForTutorialMode();
            else
            {
                SetActive(PlayerControls, true);
                SetActive(PlayUI.Instance?.MainPanel, true);
            }
            SetActive(ThirdPersonCivilian, true);
            SetActive(ThirdPersonCamera, true);
            SoundManager.Instance?.StartGamePlayLoop();
        }
        SetHero();
        SetCameraFar();
    }

    /// <summary>Opens the selected career level's group and puts the civilian at its start pose.</summary>
    public void SetLevel()
    {
        var selected = GameManager.Instance?.SelectedLevel;
        if (selected == null) return;
        int index = selected.Id - 1;
        if (index < 0 || index >= Levels.Length || index >= LevelStartPositions.Length)
        {
            Debug.Log($"LevelManager: the scene has no level {selected.Id}");
            return;
        }
        Level = selected.Id;
        Levels[index].SetActive(true);
        PlaceCivilianAtStart();
        PlayUI.Instance?.SetMissionDescription();
    }

    /// <summary>Dresses the hero and the transformation's dummy in the selected hero's material.</summary>
    public void SetHero()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        SelectedHero = game.SelectedHero != null ? game.SelectedHero.Id - 1 : game.UpdatedHeroIndex;
        if (SelectedHero < 0 || SelectedHero >= PlayerMaterials.Length)
        {
            Debug.Log($"LevelManager: no material for hero index {SelectedHero}, using the first");
            SelectedHero = 0;
            if (PlayerMaterials.Length == 0) return;
        }
        var material = PlayerMaterials[SelectedHero];
        if (PlayerBody != null) PlayerBody.material = material;
        if (DummyPlayerBody != null) DummyPlayerBody.material = material;
    }

    /// <summary>Both gameplay cameras see as far as the stored view distance.</summary>
    public void SetCameraFar()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        float far = game.GetCameraFar();
        SetFar(ThirdPersonCamera, far);
        SetFar(CarCamera, far);
    }

    private static void SetFar(GameObject? holder, float far)
    {
        var camera = holder?.GetComponentInChildren<Camera>(includeInactive: true);
        if (camera != null) camera.farClipPlane = far;
    }

    private void PlaceCivilianAtStart()
    {
        if (ThirdPersonCivilian == null || Level < 1) return;
        var start = LevelStartPositions[Level - 1].transform;
        ThirdPersonCivilian.transform.position = start.position;
        ThirdPersonCivilian.transform.rotation = start.rotation;
    }
}
