using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Vehicle;

public sealed partial class TrafficSpawner
{
    private readonly List<GameObject> idleVehicles = new();
    private readonly List<GameObject> idlePedestrians = new();
    private readonly List<ITrafficReuse> resets = new();
    private readonly List<TrafficMember> carried = new();

    /// <summary>Cars kept switched off, waiting to be sent out again.</summary>
    public int idleVehicleCount => idleVehicles.Count;

    public int idlePedestrianCount => idlePedestrians.Count;

    /// <summary>
    /// Takes traffic the game is done with (left far behind, or blown up) off the counts and keeps it,
    /// switched off, for the next time one of its kind is needed, so the streets refill without
    /// building anything. False, and nothing changes, when this spawner does not count it or when it
    /// carries other counted traffic: the game destroys it as before.
    /// </summary>
    public bool Recycle(GameObject traffic)
    {
        if (traffic == null || traffic.IsDestroyed) return false;
        var member = traffic.GetComponent<TrafficMember>();
        if (member == null || member.Spawner != this || CarriesOthers(traffic)) return false;
        Release(traffic);
        traffic.SetActive(false);
        (member.kind == TrafficKind.Vehicle ? idleVehicles : idlePedestrians).Add(traffic);
        return true;
    }

    /// <summary>A kept object of that kind, reset and switched on where it is wanted; a new one from the template when none is kept.</summary>
    private GameObject Make(TrafficKind kind, Template template, Vector3 position, Quaternion rotation)
    {
        var idle = kind == TrafficKind.Vehicle ? idleVehicles : idlePedestrians;
        while (idle.Count > 0)
        {
            var reused = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            // Something else may have destroyed it while it waited (a scene change, a mission's clean-up).
            if (reused.IsDestroyed) continue;
            reused.transform.position = position;
            reused.transform.rotation = rotation;
            reused.GetComponentsInChildren(resets, includeInactive: true);
            for (int i = 0; i < resets.Count; i++) resets[i].ResetForReuse();
            resets.Clear();
            reused.SetActive(true);
            return reused;
        }
        return Instantiate(template, position, rotation);
    }

    private bool CarriesOthers(GameObject traffic)
    {
        traffic.GetComponentsInChildren(carried, includeInactive: true);
        bool others = false;
        for (int i = 0; i < carried.Count && !others; i++)
            others = carried[i].gameObject != traffic && carried[i].Spawner == this;
        carried.Clear();
        return others;
    }
}
