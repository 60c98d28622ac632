/*
 * Fails the mission when the Health of the civilian or the hero reports a death. Both are looked
 * up once and kept, so that unsubscribing reaches the same objects that were subscribed to.
 */
using Tovrin.Engine;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Mission;

public sealed partial class LevelManager
{
    private Health? civilianHealth, heroHealth;

    /// <summary>The player's death, in either form and in every mode, fails the mission.</summary>
    private void WatchThePlayersHealth()
    {
        civilianHealth = HealthOf(ThirdPersonCivilian);
        heroHealth = HealthOf(ThirdPersonHeroCombatAndShooter);
        if (civilianHealth != null) civilianHealth.Died += OnPlayerDied;
        if (heroHealth != null) heroHealth.Died += OnPlayerDied;
    }

    private void StopWatchingThePlayersHealth()
    {
        if (civilianHealth != null) civilianHealth.Died -= OnPlayerDied;
        if (heroHealth != null) heroHealth.Died -= OnPlayerDied;
    }

    private static void OnPlayerDied(GameObject? source) => PlayUI.Instance?.LevelFailed();

    /// <summary>
    /// A Health on the player himself wins over the one his controller holds; with neither the
    /// result is null, and that form goes unwatched.
    /// </summary>
    private static Health? HealthOf(GameObject? player) =>
        player == null ? null : player.GetComponent<Health>() ?? player.GetComponent<ThirdPersonController>()?.health;
}
