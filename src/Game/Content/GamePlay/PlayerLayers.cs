namespace Tovrin.Game.Content.GamePlay;

/// <summary>The layers of the game scene that only some cameras draw.</summary>
public static class PlayerLayers
{
    /// <summary>The flat city map and the player's icon: drawn by the map cameras only.</summary>
    public const int Map = 20;

    /// <summary>The gun shop's preview guns: drawn by the preview camera only.</summary>
    public const int GunPreview = 21;

    /// <summary>What the gameplay and car cameras draw: everything but the map and the preview.</summary>
    public const int WorldMask = ~((1 << Map) | (1 << GunPreview));
}
