using Tovrin.Engine;

namespace Tovrin.Kits.Vehicle;

public sealed partial class AIDriver
{
    private LaneJunction? claimed;
    private LaneJunction? reserved;
    private LaneWaypoint? reservedEntry;
    private float junctionWaited;

    /// <summary>Metres from the car to the entry of the junction it has reserved, as of its last step.</summary>
    internal float JunctionDistance { get; private set; }

    /// <summary>Whether the car is driving on the lanes, so a passage it holds still means something.</summary>
    internal bool IsOnLanes => state == AIDriverState.Driving && isActiveAndEnabled;

    /// <summary>
    /// The first junction ahead that the car is not in, <paramref name="toEntry"/> metres on at
    /// <paramref name="entry"/>. Once the car is within its stopping distance of the entry and one and
    /// a half following distances more (so the car standing next in line has arrived too), it reserves
    /// its passage. It stops at the entry until its turn comes, or until it has stood
    /// <see cref="maxJunctionWait"/> behind a car that stands as well: then it goes in anyway, so that
    /// a locked grid still moves.
    /// </summary>
    private void ApproachJunction(LaneJunction junction, LaneWaypoint? entry, float toEntry, ref float limit, ref float hardStop)
    {
        if (reserved != junction)
        {
            if (toEntry > speed * speed / (2f * braking) + followDistance * 1.5f) return;
            reserved?.Release(this);
            reserved = junction;
            reservedEntry = entry;
            junction.Reserve(this, entry, toEntry);
        }
        JunctionDistance = toEntry;
        var blocker = junctionWaited < maxJunctionWait ? junction.Blocking(this, reservedEntry) : null;
        if (blocker == null) return;
        limit = MathF.Min(limit, StopSpeed(toEntry));
        hardStop = MathF.Min(hardStop, toEntry);
        isWaitingAtJunction = true;
        // Only a lock counts towards giving up: a car inside creeping behind a person on the road still clears the way.
        if (speed < 0.5f && blocker.speed < 0.5f) junctionWaited += Time.deltaTime;
    }

    /// <summary>Holds the junction while either end of the car's segment lies in it; the passage it reserved becomes the claim.</summary>
    private void UpdateJunctionClaim()
    {
        var junction = routeCount > 0 && route[0].junction != null ? route[0].junction : previous?.junction;
        if (junction == claimed) return;
        claimed?.Release(this);
        claimed = junction;
        junctionWaited = 0f;
        if (junction == null) return;
        if (reserved != junction) reserved?.Release(this);
        reserved = null;
        reservedEntry = null;
        junction.Claim(this, previous);
    }

    /// <summary>Takes the car off its lane: no longer ahead of anyone, no longer in or queued for a junction.</summary>
    private void LeaveLane()
    {
        if (routeCount > 0) route[0].Approaching.Remove(this);
        for (int i = 0; i < routeCount; i++) route[i] = null!;
        routeCount = 0;
        claimed?.Release(this);
        reserved?.Release(this);
        claimed = reserved = null;
        reservedEntry = null;
        junctionWaited = 0f;
        isWaitingAtJunction = false;
    }
}
