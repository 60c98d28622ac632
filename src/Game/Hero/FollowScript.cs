using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Hero;

/// <summary>
/// A follower that stands idle until the player walks into its trigger, then heads for its
/// character for good, a fixed distance every frame.
/// </summary>
public sealed class FollowScript : Behaviour
{
    public Transform? Character;
    /// <summary>Metres per frame, not per second: the follower keeps the same stride whatever the frame rate.</summary>
    public float speed = 0.1f;
    /// <summary>The way to the character, last frame.</summary>
    public Vector3 directionOfCharacter;
    /// <summary>The player has come near; following never stops after that.</summary>
    public bool challenged;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) challenged = true;
    }

    protected override void Update()
    {
        if (!challenged || Character == null) return;
        var towards = Character.position - transform.position;
        // Standing on the character there is no way to go.
        directionOfCharacter = towards.LengthSquared() > 1e-12f ? Vector3.Normalize(towards) : Vector3.Zero;
        transform.position += directionOfCharacter * speed;
    }
}
