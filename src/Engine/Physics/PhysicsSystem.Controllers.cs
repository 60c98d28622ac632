using System.Numerics;

namespace Tovrin.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private ControllerMover? mover;

    /// <summary>Moves a controller through the world now; one that is not in the world (no physics yet) moves freely.</summary>
    internal CollisionFlags MoveController(CharacterController controller, Vector3 motion)
    {
        Flush();
        if (world.IsDisposed || controller.Body is not { IsValid: true } body)
        {
            controller.transform.position += motion;
            return CollisionFlags.None;
        }
        mover ??= new ControllerMover(world);
        return mover.Move(controller, body, motion);
    }
}
