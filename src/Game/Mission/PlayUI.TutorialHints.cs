using System.Collections;
using Tovrin.Engine;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>Game-time seconds between two typed letters of a hint, and how long a car-stage hint stays.</summary>
    public const float HintLetterSeconds = 0.05f, CarHintSeconds = 7f;

    /// <summary>Real-time seconds of the first-level overlay: before the first hint, and between hints.</summary>
    public const float OverlayFirstHintSeconds = 0.5f, OverlayHintSeconds = 1.5f;

    // The overlay and the hint being typed, kept so they are stopped by themselves rather than by
    // name: a name is looked up by reflection, which allocates in the middle of a mission.
    private Sequence? overlay;
    private Sequence? typing;

    /// <summary>Starts the first-level overlay with its nine hints.</summary>
    public void SetTutorial() => overlay = StartSequence(Tutorial);

    /// <summary>The first-level overlay: its panel, then the hints one after another on real time; the skip button ends it.</summary>
    public IEnumerator Tutorial()
    {
        PopUpOnPanel(TutorialPanel);
        yield return Wait.Realtime(OverlayFirstHintSeconds);
        PopUpOnPanel(TutorialJump);
        yield return Wait.Realtime(OverlayHintSeconds);
        PopUpOnPanel(TutorialConvertHero);
        yield return Wait.Realtime(OverlayHintSeconds);
        PopUpOnPanel(TutorialSprint);
        yield return Wait.Realtime(OverlayHintSeconds);
        PopUpOnPanel(TutorialJoyStick);
        yield return Wait.Realtime(OverlayHintSeconds);
        PopUpOnPanel(TutorialMissionTime);
        yield return Wait.Realtime(OverlayHintSeconds);
        PopUpOnPanel(TutorialMap);
        yield return Wait.Realtime(OverlayHintSeconds);
        PopUpOnPanel(TutorialStamina);
        yield return Wait.Realtime(OverlayHintSeconds);
        PopUpOnPanel(TutorialHealth);
        yield return Wait.Realtime(OverlayHintSeconds);
        PopUpOnPanel(TutorialPause);
    }

    /// <summary>Closes a car-stage hint; the aiming cursor comes back.</summary>
    public void DisableCarTutorialDescription()
    {
        Show(TutorialDescriptionPanel, false);
        Show(CameraTargetCursor, true);
    }

    /// <summary>
    /// Types a hint into the hint panel and closes it seven seconds later. A hint that comes while the
    /// last one is still up replaces it and gets its full time, rather than typing over it.
    /// </summary>
    private void ShowTutorialHint(string hint)
    {
        story = hint ?? "";
        Show(TutorialDescriptionPanel, true);
        StopSequence(typing);
        typing = StartSequence(PlayTutorialText);
        CancelInvoke(nameof(DisableCarTutorialDescription));
        Invoke(DisableCarTutorialDescription, CarHintSeconds);
    }

    /// <summary>Types <see cref="story"/> one letter at a time on game time.</summary>
    public IEnumerator PlayTutorialText()
    {
        if (TutorialDescriptionText == null) yield break;
        TutorialDescriptionText.text = "";
        for (int shown = 1; shown <= story.Length; shown++)
        {
            TutorialDescriptionText.text = story[..shown];
            yield return Wait.Seconds(HintLetterSeconds);
        }
    }
}
