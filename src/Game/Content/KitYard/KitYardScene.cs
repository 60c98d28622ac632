using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Game.Content.KitYard;

/// <summary>
/// A walled yard to try the character kit in (<c>--scene KitYard</c>): walk, sprint, jump, climb the
/// brick block and punch the dummy and the crates. Each part of the yard is built by its own file.
/// </summary>
public sealed class KitYardScene : SceneBuilder
{
    public const string SceneName = "KitYard";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        var yard = KitYardWorld.Build();
        yield return 0.5f;
        var player = KitYardPlayer.Build(new Vector3(0f, 0f, 6f));
        var camera = KitYardPlayer.Camera(player);
        KitYardHud.Build(player, camera);
        KitYardEnemies.Build(yard, player.transform);
        yield return 1f;
    }
}
