using System.Globalization;
using Tovrin.Engine;

namespace Tovrin.Game.Autopilot;

public sealed partial class AutopilotSystem
{
    /// <summary>Game seconds past a mission's own clock after which a run that has not ended counts as lost.</summary>
    private const float Overtime = 15f;

    /// <summary>Reads the end of the run off the screen; true once it is over (and logged).</summary>
    private bool CheckOutcome()
    {
        var hud = PilotEyes.Hud;
        if (hud == null) return false;
        if (PilotEyes.Shown(hud.LevelFailPanel)) return Finish(AutoplayOutcome.Lost, "the mission failed");
        if (PilotEyes.Shown(hud.TimesUpPanel)) return Finish(AutoplayOutcome.Lost, "the time ran out");
        switch (Target.Kind)
        {
            case AutoplayKind.Career when PilotEyes.Shown(hud.LevelCompleteMainPanel):
            case AutoplayKind.Tutorial when PilotEyes.Shown(hud.TutorialCompleteMainPanel):
                return Finish(AutoplayOutcome.Won, "");
            case AutoplayKind.Free when handOverAt >= 0 && PlayedSeconds >= FreePlaySeconds:
                return Finish(AutoplayOutcome.Won, "");
        }
        float allowed = (PilotEyes.State?.SelectedLevel?.TimeSeconds ?? 0) + Overtime;
        if (Target.Kind == AutoplayKind.Tutorial) allowed = 300f;
        if (Target.Kind != AutoplayKind.Free && handOverAt >= 0 && PlayedSeconds > allowed) return Finish(AutoplayOutcome.Lost, "the mission did not end");
        return false;
    }

    /// <summary>Ends a run the mission has not ended (its time allowance is spent): lost, and every key and button let go.</summary>
    internal void GiveUp(string reason)
    {
        if (IsFinished) return;
        Finish(AutoplayOutcome.Lost, reason);
        hands.ReleaseAll();
        view.Release();
    }

    private bool Finish(AutoplayOutcome outcome, string reason)
    {
        Outcome = outcome;
        IsFinished = true;
        string seconds = PlayedSeconds.ToString("0.0", CultureInfo.InvariantCulture);
        runtime.Log.Write((Target.Kind, outcome) switch
        {
            (AutoplayKind.Tutorial, AutoplayOutcome.Won) => $"Autoplay: tutorial finished in {seconds} s",
            (AutoplayKind.Tutorial, _) => $"Autoplay: lost the tutorial: {reason}",
            (AutoplayKind.Free, AutoplayOutcome.Won) => $"Autoplay: free play ended after {seconds} s",
            (AutoplayKind.Free, _) => $"Autoplay: lost free play: {reason}",
            (_, AutoplayOutcome.Won) => $"Autoplay: won level {Target.Level} in {seconds} s",
            _ => $"Autoplay: lost level {Target.Level}: {reason}",
        });
        return true;
    }

    /// <summary>
    /// The first mission's overlay of hints waits for its skip button: Enter skips it, as the button's
    /// key. True while an overlay is up, so nothing else is pressed meanwhile.
    /// </summary>
    private bool SkipOverlays()
    {
        var hud = PilotEyes.Hud;
        if (hud == null || !PilotEyes.Shown(hud.TutorialPanel)) return false;
        hands.Tap(Key.Enter);
        return true;
    }
}
