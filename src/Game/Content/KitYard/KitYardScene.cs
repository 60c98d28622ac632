using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Game.Content.KitYard;

/// <summary>
/// A walled yard to try the kits in (<c>--scene KitYard</c>): walk, sprint, jump, climb the brick
/// block, punch the dummy and the crates, fight the two enemies, and go out through the gate to
/// drive the parked car among the traffic. Each part of the yard is built by its own file.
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
        yield return 0.7f;
        // The traffic drives outside, beyond the gate in the north wall; its parked car waits by the gate.
        var outside = new GameObject("Outside").transform;
        outside.position = new Vector3(0f, 0f, -KitYardWorld.Half - 2f);
        KitYardTraffic.Build(outside, player.transform);
        yield return 1f;
    }
}
