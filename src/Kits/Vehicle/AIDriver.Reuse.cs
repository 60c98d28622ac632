using System.Numerics;

namespace Tovrin.Kits.Vehicle;

public sealed partial class AIDriver : ITrafficReuse
{
    /// <summary>
    /// Back on duty for a car the spawner sends out again: whatever switched the driver off (the
    /// rope, a crash, being left stranded), it drives again, and the car is a kinematic body at rest
    /// until the spawner places it on its lane.
    /// </summary>
    public void ResetForReuse()
    {
        LeaveLane();
        pendingStart = null;
        previous = null;
        speed = 0f;
        settledFor = 0f;
        blockedFor = 0f;
        pushOnUntil = 0f;
        JunctionDistance = 0f;
        state = AIDriverState.Off;
        if (body != null)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.isKinematic = true;
        }
        CancelInvoke();
        enabled = true;
    }
}
