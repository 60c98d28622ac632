using System.Collections;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Hero;

public sealed partial class Player
{
    /// <summary>Newton-seconds of push for every metre between the body and its destination.</summary>
    public const float ImpulsePerMetre = 50f;

    /// <summary>Throws <paramref name="Enemy"/> at <paramref name="TargetPosition"/>: its body is let go and pushed there, and the drawn rope goes half a second later.</summary>
    public void MoveTowardsPlayer(Vector3 TargetPosition, GameObject Enemy)
    {
        this.TargetPosition = TargetPosition;
        if (BodyOf(Enemy) is { } body)
        {
            body.isKinematic = false;
            body.AddForce((TargetPosition - Enemy.transform.position) * ImpulsePerMetre, ForceMode.Impulse);
        }
        Invoke(ResetRope, 0.5f);
    }

    /// <summary>A second of real time, then <paramref name="Enemy"/> gets a push towards the last <see cref="TargetPosition"/>.</summary>
    public IEnumerator Move(GameObject Enemy)
    {
        yield return Wait.Realtime(1f);
        if (BodyOf(Enemy) is { } body)
            body.AddForce((TargetPosition - Enemy.transform.position) * ImpulsePerMetre, ForceMode.Impulse);
    }

    private static Rigidbody? BodyOf(GameObject? thing) =>
        thing == null || thing.IsDestroyed ? null : thing.GetComponent<Rigidbody>();
}
