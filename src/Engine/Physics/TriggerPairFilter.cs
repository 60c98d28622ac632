using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Tovrin.Engine.Physics;

/// <summary>
/// Keeps trigger shapes out of the contact solver: triggers are found by overlap queries after the
/// step instead. Runs on Jitter's workers, so it only reads what was set between steps.
/// </summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsTrigger(proxyA) && !IsTrigger(proxyB);

    private static bool IsTrigger(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody.Tag is PhysicsBody { HasTriggers: true } body && body.ColliderOf(shape) is { PlacedTrigger: true };
}
