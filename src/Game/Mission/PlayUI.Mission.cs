using System.Collections;
using System.Globalization;
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.UI;
using Tovrin.Game.State;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>Seconds of game time between two typed characters.</summary>
    public const float TypingSeconds = 0.05f;

    /// <summary>Seconds the briefing stays before the objective counter takes its place.</summary>
    public const float BriefingSeconds = 8f;

    // Every stage of the typed text, made when the typing starts, so typing itself allocates nothing.
    private string[] typedStages = [];
    private static readonly Wait TypingWait = Wait.Seconds(TypingSeconds);

    public void UpdateCheckPointsText() => ShowCount(TotalCheckPointsText, ++CurrentCheckPoint, SelectedLevel?.TotalCheckPoints ?? 0);

    public void UpdateCarsHitText() => ShowCount(TotalCarsToHitText, ++CurrentCarHit, SelectedLevel?.TotalCarsToHit ?? 0);

    public void UpdateEnemiesHitText() => ShowCount(TotalEnemiesToHitText, ++CurrentEnemyHit, SelectedLevel?.TotalPeopleToHit ?? 0);

    /// <summary>A helicopter level has the one helicopter to bring down.</summary>
    public void UpdateHelicopterHitText() => ShowCount(TotalHelicopterToHitText, ++CurrentHelicoperHit, 1);

    /// <summary>Types the career level's briefing, in the player's language, and swaps it for the objective after a while.</summary>
    public void SetMissionDescription()
    {
        var level = SelectedLevel;
        if (level == null)
        {
            Debug.Log("PlayUI: no level selected, no briefing to show");
            return;
        }
        string key = "levels.mission." + level.Id.ToString(CultureInfo.InvariantCulture);
        story = Localization.HasKey(key) ? Localization.Get(key) : level.Description;
        Switch(MissionDescriptionPanel, true);
        StartSequence(PlayText);
        Invoke(DisableDescription, BriefingSeconds);
    }

    /// <summary>Appends <see cref="story"/> to the briefing text one character at a time.</summary>
    public IEnumerator PlayText()
    {
        var target = MissionDescriptionText;
        if (target == null) yield break;
        typedStages = Stages(target.text, story);
        for (int i = 0; i < typedStages.Length; i++)
        {
            target.text = typedStages[i];
            yield return TypingWait;
        }
    }

    /// <summary>Closes the briefing and shows the counter of the level's objective.</summary>
    public void DisableDescription()
    {
        Switch(MissionDescriptionPanel, false);
        var data = LevelsData.Instance;
        var level = SelectedLevel;
        if (data == null || level == null) return;
        if (data.IsCheckPointLevel) ShowObjective(CheckPointImage, TotalCheckPointsText, CurrentCheckPoint, level.TotalCheckPoints);
        else if (data.IsCarsHitLevel) ShowObjective(CarsHitImage, TotalCarsToHitText, CurrentCarHit, level.TotalCarsToHit);
        else if (data.IsEnemyHitLevel) ShowObjective(EnemiesHitImage, TotalEnemiesToHitText, CurrentEnemyHit, level.TotalPeopleToHit);
        else if (data.IsHelicopterHitLevel) ShowObjective(HeliopterHitImage, TotalHelicopterToHitText, CurrentHelicoperHit, 1);
    }

    private static LevelItem? SelectedLevel => GameManager.Instance?.SelectedLevel;

    private static void ShowObjective(GameObject? icon, Text? counter, int current, int total)
    {
        Switch(icon, true);
        ShowCount(counter, current, total);
    }

    /// <summary>An objective counter: progress and target joined by a slash, as in 1/2.</summary>
    private static void ShowCount(Text? counter, int current, int total)
    {
        if (counter != null) counter.text = current.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The texts shown while <paramref name="typed"/> is typed after <paramref name="start"/>, one more character each.</summary>
    private static string[] Stages(string start, string typed)
    {
        var stages = new string[typed.Length];
        for (int i = 0; i < typed.Length; i++) stages[i] = string.Concat(start, typed.AsSpan(0, i + 1));
        return stages;
    }

    private static void Switch(GameObject? target, bool active)
    {
        if (target != null) target.SetActive(active);
    }
}
