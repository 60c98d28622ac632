/*
 * Tags a queued PhysicsEvent: for triggers A is the trigger, and only CollisionEnter uses the
 * contact fields.
 */
namespace Tovrin.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}
