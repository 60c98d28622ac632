using System.Collections;
using Tovrin.Engine;
using Tovrin.Game.Audio;

namespace Tovrin.Game.Mission;

public sealed partial class LevelManager
{
    /// <summary>Seconds of the fade to black, then of the fade back, on game time.</summary>
    public const float FadeInSeconds = 2f, FadeOutSeconds = 1f;

    /// <summary>The end of the intro flight: the hand-over to the player begins.</summary>
    public void DisableAnimatedCamera() => StartSequence(EnableThirdPersonPlayerAndControls);

    /// <summary>Fades to black, swaps the intro camera for the civilian and his camera, fades back.</summary>
    public IEnumerator EnableThirdPersonPlayerAndControls()
    {
        SetActive(BlackIn, true);
        yield return Wait.Seconds(FadeInSeconds);
        var data = Level >= 1 && Level <= Levels.Length ? Levels[Level - 1].GetComponent<LevelsData>() : null;
        SetActive(data?.StartCamera, false);
        SetActive(data?.CameraPath, false);
        SoundManager.Instance?.StartGamePlayLoop();
        PlaceCivilianAtStart();
        SetActive(ThirdPersonCivilian, true);
        SetActive(ThirdPersonCamera, true);
        SetActive(PlayerControls, true);
        SetActive(BlackIn, false);
        SetActive(BlackOut, true);
        yield return Wait.Seconds(FadeOutSeconds);
        SetArrow();
        SetActive(BlackOut, false);
        PlayUI.Instance?.StartTimeLeft();
    }
}
