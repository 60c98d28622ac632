using Tovrin.Engine;
using Tovrin.Game.Mission;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Actors;

/// <summary>On an armed enemy: once he has been shot dead and his working parts removed, a wanted one counts on any mission.</summary>
public sealed class EnemyDeathCount : Behaviour
{
    private AIEnemy? enemy;

    protected override void Awake()
    {
        enemy = GetComponent<AIEnemy>();
        if (enemy != null) enemy.ComponentsRemoved += Count;
        else Debug.Log($"EnemyDeathCount on '{name}': no AIEnemy beside it; his death is not counted");
    }

    protected override void OnDestroy()
    {
        if (enemy != null) enemy.ComponentsRemoved -= Count;
    }

    /// <summary>Unlike a burnt person, a shot one counts whatever the mission.</summary>
    private void Count(AIEnemy dead)
    {
        if (DestroyHuman.IsWanted(dead.gameObject) && LevelManager.Instance is { } levels) DestroyHuman.CountWantedDown(levels);
        Debug.Log("Deaddd");
    }
}
