using Tovrin.Engine;

namespace Tovrin.Kits.Vehicle;

/// <summary>Put on each object the traffic spawner counts, so that its removal takes it off the count.</summary>
public sealed class TrafficMember : Component
{
    public TrafficKind kind { get; internal set; }

    internal TrafficSpawner? Spawner { get; set; }

    protected override void OnDestroy() => Spawner?.Release(gameObject);
}
