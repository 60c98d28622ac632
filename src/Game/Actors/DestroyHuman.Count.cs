using System.Globalization;
using Tovrin.Engine;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Actors;

public sealed partial class DestroyHuman
{
    public const string EnemyName = "Enemy", WalkingEnemyName = "EnemyWalking";

    /// <summary>The wanted are known by their object's name, not by their tag.</summary>
    public static bool IsWanted(GameObject person) => person.name is EnemyName or WalkingEnemyName;

    /// <summary>The missions won by bringing people down: the thief (3, 11), the killer (5), the gangsters (8, 15), the terrorist (9).</summary>
    public static bool CountsPeople(int level) => level is 3 or 5 or 8 or 9 or 11 or 15;

    /// <summary>
    /// One more of the wanted brought down, burnt or shot: the HUD's counter, the mission's count and
    /// its log, and the mission won when the count reaches its target.
    /// </summary>
    internal static void CountWantedDown(LevelManager levels)
    {
        PlayUI.Instance?.UpdateEnemiesHitText();
        int killed = ++levels.TotalEnemiesKilled;
        int target = GameManager.Instance?.SelectedLevel?.TotalPeopleToHit ?? 0;
        Debug.Log("EemiesKilled" + killed.ToString(CultureInfo.InvariantCulture));
        Debug.Log("TotalPeopleToHit" + target.ToString(CultureInfo.InvariantCulture));
        if (GameManager.Instance?.SelectedLevel != null && killed == target) PlayUI.Instance?.LevelComplete();
    }
}
