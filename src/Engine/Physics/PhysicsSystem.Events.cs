using System.Numerics;
using Jitter2.Dynamics;

namespace Tovrin.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private readonly List<PhysicsEvent> events = new();

    private void Queue(PhysicsEventKind kind, Collider a, Collider b) =>
        events.Add(new PhysicsEvent { Kind = kind, A = a, B = b });

    /// <summary>
    /// Called by Jitter (on the stepping thread) when a pair of bodies starts touching: notes the
    /// contact for sending after the step. Arbiters are recycled, so everything is copied out now.
    /// A pair of two moving bodies is reported by both; only the first body's report is kept.
    /// </summary>
    internal void RecordContact(PhysicsBody reporter, Arbiter arbiter)
    {
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var other = body1 == reporter.Jitter ? body2 : body1;
        if (other.Tag is not PhysicsBody otherBody) return;
        if (body1 != reporter.Jitter && !otherBody.IsStaticCollider) return;
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & ContactData.MaskContactAll) == 0) return;
        ref var contact = ref data.Contact0;
        if ((data.UsageMask & ContactData.MaskContact0) == 0)
            contact = ref (data.UsageMask & ContactData.MaskContact1) != 0 ? ref data.Contact1
                : ref (data.UsageMask & ContactData.MaskContact2) != 0 ? ref data.Contact2 : ref data.Contact3;
        Vector3 point = body1.Position + contact.RelativePosition1;
        var a = (body1.Tag as PhysicsBody)?.ColliderAt(point);
        var b = (body2.Tag as PhysicsBody)?.ColliderAt(point);
        if (a == null || b == null) return;
        events.Add(new PhysicsEvent
        {
            Kind = PhysicsEventKind.CollisionEnter,
            A = a,
            B = b,
            Point = point,
            Normal = contact.Normal,
            VelocityA = body1.Velocity,
            VelocityB = body2.Velocity,
        });
    }

    /// <summary>Sends the step's trigger and contact events to both objects' components, in the order they happened.</summary>
    private void DispatchEvents()
    {
        // A callback may cause more events only through the next step, so the count is fixed here.
        int count = events.Count;
        for (int i = 0; i < count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PhysicsEventKind.TriggerEnter:
                    SendTrigger(e.A, e.B, entered: true);
                    SendTrigger(e.B, e.A, entered: true);
                    break;
                case PhysicsEventKind.TriggerExit:
                    SendTrigger(e.A, e.B, entered: false);
                    SendTrigger(e.B, e.A, entered: false);
                    break;
                case PhysicsEventKind.CollisionEnter:
                    // The collision records are made only for objects that listen: most contacts have no listener.
                    if (Listens(e.A)) SendCollision(e.A, new Collision(e.B, e.VelocityB - e.VelocityA, e.Point, -e.Normal));
                    if (Listens(e.B)) SendCollision(e.B, new Collision(e.A, e.VelocityA - e.VelocityB, e.Point, e.Normal));
                    break;
            }
        }
        events.Clear();
    }

    private void ClearEvents() => events.Clear();

    private static void SendTrigger(Collider receiver, Collider other, bool entered)
    {
        var kind = entered ? CallbackMask.TriggerEnter : CallbackMask.TriggerExit;
        var go = receiver.gameObject;
        Send(go, kind, other, null);
        var owner = receiver.attachedRigidbody;
        if (owner != null && owner.gameObject != go) Send(owner.gameObject, kind, other, null);
    }

    private static bool Listens(Collider receiver)
    {
        var owner = receiver.attachedRigidbody;
        return HasListener(receiver.gameObject) || (owner != null && HasListener(owner.gameObject));
    }

    private static bool HasListener(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if ((components[i].Callbacks & CallbackMask.CollisionEnter) != 0) return true;
        return false;
    }

    private static void SendCollision(Collider receiver, Collision collision)
    {
        var go = receiver.gameObject;
        Send(go, CallbackMask.CollisionEnter, null, collision);
        var owner = receiver.attachedRigidbody;
        if (owner != null && owner.gameObject != go) Send(owner.gameObject, CallbackMask.CollisionEnter, null, collision);
    }

    /// <summary>Calls the callback on each switched-on component of the object whose type overrides it.</summary>
    private static void Send(GameObject go, CallbackMask kind, Collider? other, Collision? collision)
    {
        if (go.IsDestroyed) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if ((component.Callbacks & kind) == 0 || !component.EnabledCalled || component.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case CallbackMask.TriggerEnter: component.OnTriggerEnter(other!); break;
                    case CallbackMask.TriggerExit: component.OnTriggerExit(other!); break;
                    default: component.OnCollisionEnter(collision!); break;
                }
            }
            catch (Exception e)
            {
                go.Runtime.ReportException(e, component);
            }
        }
    }
}
