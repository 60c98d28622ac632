using System.Collections;
using System.Globalization;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Tweening;
using Tovrin.Game.State;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>From this many seconds left the countdown turns red and shakes.</summary>
    public const int HurryUpSeconds = 10;

    /// <summary>Seconds after the countdown starts (or the overlay is skipped) that the top banner is asked for.</summary>
    public const float BannerDelay = 3f;

    private static readonly Vector4 HurryUpColour = new(1f, 0f, 0f, 1f);
    private static readonly Wait Tick = Wait.Realtime(1f);

    // "mm:ss" for every second of the mission, made as the scene opens, so neither the start of the
    // countdown nor its ticks allocate.
    private string[] clockTexts = [];

    /// <summary>Seconds left in the mission.</summary>
    public int SecondsLeft => LevelTime;

    /// <summary>The end of the career hand-over: the HUD comes up and the countdown starts (or, once a run, the first level's overlay).</summary>
    public void StartTimeLeft()
    {
        var game = GameManager.Instance;
        var level = game?.SelectedLevel;
        if (game != null && level != null && !game.IsFreeMode && !game.IsTutorialMode)
        {
            LevelTime = level.TimeSeconds;
            PrepareClock(LevelTime);
            Switch(TimeImage, true);
        }
        Switch(MainPanel, true);
        PopUpOnPanel(PlayerControls);
        if (level?.Id != 1)
        {
            Invoke(ShowBanAds, BannerDelay);
            StartCountdown();
        }
        else if (game != null && !game.IsTutorialShown)
        {
            // The overlay's skip button starts the countdown.
            SetTutorial();
            game.IsTutorialShown = true;
        }
        else StartCountdown();
    }

    /// <summary>The countdown, on real time: it runs on while the game is frozen and is stopped by name.</summary>
    public IEnumerator TimeLeft()
    {
        while (LevelTime > 0)
        {
            yield return Tick;
            LevelTime--;
            if (TimeText != null)
            {
                TimeText.text = ClockText(LevelTime);
                if (LevelTime <= HurryUpSeconds) HurryUp();
            }
        }
        if (LevelTime == 0 && GameManager.Instance is { IsGameEnded: false }) TimesUp();
    }

    // Every countdown starts through StartCountdown, which stops the last one first, so there is
    // at most this one; it is stopped by itself rather than by name, which would look the name up.
    private Sequence? countdown;

    public void StopTimer()
    {
        StopSequence(countdown);
        countdown = null;
    }

    /// <summary>Starts the countdown afresh; a countdown already running stops first, so the mission never counts twice as fast.</summary>
    private void StartCountdown()
    {
        StopTimer();
        countdown = StartSequence(TimeLeft);
    }

    // Each tick in the last seconds adds one more endless shake; they stack.
    private void HurryUp()
    {
        TimeText!.color = HurryUpColour;
        TimeText.transform.ShakeScale(1f, 0.1f, vibrato: 10, randomness: 45f, fadeOut: true).SetLoops(-1);
    }

    private string ClockText(int seconds) =>
        seconds >= 0 && seconds < clockTexts.Length ? clockTexts[seconds] : FormatClock(seconds);

    /// <summary>The clock's texts for a mission of <paramref name="seconds"/>, unless they are made already.</summary>
    private void PrepareClock(int seconds)
    {
        if (clockTexts.Length != Math.Max(0, seconds) + 1) clockTexts = ClockTexts(seconds);
    }

    private static string[] ClockTexts(int seconds)
    {
        var texts = new string[Math.Max(0, seconds) + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = FormatClock(i);
        return texts;
    }

    /// <summary>Whole minutes and the seconds over, two digits each: 149 seconds read 02:29.</summary>
    public static string FormatClock(int seconds) =>
        (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
}
