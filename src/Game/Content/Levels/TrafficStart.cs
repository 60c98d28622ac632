using Tovrin.Engine;
using Tovrin.Game.Content.City;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// Fills the streets round the player on the scene's first frame, once the level setup has put him
/// where his mission starts, so the intro and the first look round already show traffic.
/// </summary>
internal sealed class TrafficStart : Behaviour
{
    public TrafficSpawner? spawner;
    public Transform? player;

    protected override void Start()
    {
        if (spawner == null || player == null) return;
        spawner.player = player;
        CityTraffic.Fill(spawner, player.position);
    }
}
