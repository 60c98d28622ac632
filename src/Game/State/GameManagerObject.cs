using Tovrin.Engine;

namespace Tovrin.Game.State;

/// <summary>
/// Builds the scene object that holds the game state. Every scene builds one, so a scene loaded
/// directly has it too; where one already lives, the new copy removes itself.
/// </summary>
public static class GameManagerObject
{
    public const string Name = "GameManager";

    /// <summary>A root object named "GameManager" with a <see cref="GameManager"/> whose flags are all false.</summary>
    public static GameObject Create()
    {
        var go = new GameObject(Name);
        go.AddComponent<GameManager>();
        return go;
    }
}
