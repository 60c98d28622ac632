using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Vehicle;

public sealed partial class CarEntry
{
    // Room for a car's worth of parts, so the first time in the driving seat grows nothing.
    private readonly List<Behaviour> switchedOff = new(32);
    private readonly List<Behaviour> candidates = new(32);
    private readonly List<Renderer> renderers = new(32);
    private readonly List<Collider> overlaps = new();

    /// <summary>Switches off the player's movement, colliders and look, remembering what was on.</summary>
    private void SwitchOffOnFoot()
    {
        switchedOff.Clear();
        if (disableWhileDriving.Count > 0) candidates.AddRange(disableWhileDriving);
        else gameObject.GetComponents(candidates);
        for (int i = 0; i < candidates.Count; i++) TurnOff(candidates[i]);
        candidates.Clear();
        gameObject.GetComponentsInChildren(renderers, includeInactive: true);
        for (int i = 0; i < renderers.Count; i++) TurnOff(renderers[i]);
        renderers.Clear();
    }

    private void TurnOff(Behaviour behaviour)
    {
        if (behaviour == this || behaviour == null || !behaviour.enabled || behaviour.IsDestroyed) return;
        behaviour.enabled = false;
        switchedOff.Add(behaviour);
    }

    private void SwitchOnOnFoot()
    {
        for (int i = 0; i < switchedOff.Count; i++)
            if (!switchedOff[i].IsDestroyed) switchedOff[i].enabled = true;
        switchedOff.Clear();
    }

    /// <summary>
    /// On the ground beside the driver's door, else beside the other door, else on the roof: the
    /// first place with room for a person.
    /// </summary>
    private Vector3 ExitPoint(CarController from)
    {
        var t = from.transform;
        if (TryDoor(from, t.TransformPoint(from.leftDoor), out var point)) return point;
        if (TryDoor(from, t.TransformPoint(from.rightDoor), out point)) return point;
        return t.TransformPoint(new Vector3(0f, 1.6f, 0f));
    }

    private bool TryDoor(CarController from, Vector3 door, out Vector3 point)
    {
        point = door;
        if (Physics.Raycast(door + Vector3.UnitY * 1.5f, -Vector3.UnitY, 4f, out var ground)) point = ground.point;
        Physics.OverlapSphere(point + Vector3.UnitY * 1f, 0.35f, overlaps);
        for (int i = 0; i < overlaps.Count; i++)
        {
            var other = overlaps[i];
            if (other.isTrigger || IsMine(other.transform)) continue;
            if (other.attachedRigidbody == null || other.attachedRigidbody.transform != from.transform) return false;
        }
        return true;
    }

    private bool IsMine(Transform other)
    {
        for (var t = other; t != null; t = t.parent)
            if (t == transform) return true;
        return false;
    }
}
