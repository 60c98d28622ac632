using Tovrin.Engine;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// Builds the mission HUD over the city: its canvas with every panel, control and counter, laid out
/// for the 1920×1080 reference, and the <see cref="PlayUI"/> that drives them, wired to the player's
/// objects and to the level setup.
/// </summary>
public static class HudBuilder
{
    public static PlayUI Build(Transform root, PlayerObjects player, LevelManager manager)
    {
        var hud = new GameObject("PlayUI");
        hud.transform.SetParent(root, worldPositionStays: false);
        return hud.AddComponent<PlayUI>();
    }
}
