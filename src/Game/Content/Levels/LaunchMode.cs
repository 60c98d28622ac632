namespace Tovrin.Game.Content.Levels;

/// <summary>The three ways to play the game scene.</summary>
public enum LaunchMode
{
    Career,
    Free,
    Tutorial,
}
