using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Content.GamePlay.Models;

/// <summary>
/// Brings a wreck down where it appeared: it finds the ground under itself (the street or a roof,
/// never a car, a passer-by or the hero), falls to it under gravity while it rights itself to its
/// heading (a helicopter spinning as it goes), and on touching down plays <see cref="landing"/>.
/// A wreck that appears on the ground rights itself where it is.
/// </summary>
public sealed class WreckFall : Behaviour
{
    /// <summary>Degrees a second it turns about the vertical while it falls.</summary>
    public float spinWhileFalling;

    /// <summary>Degrees a second it turns upright.</summary>
    public float rightingSpeed = 240f;

    /// <summary>Played as it touches down after a fall (the crash).</summary>
    public Blast? landing;

    /// <summary>Metres of fall below which it counts as already down: nothing plays.</summary>
    public float landingThreshold = 0.5f;

    private const float Gravity = 9.81f, SearchHeight = 1.5f, SearchDepth = 400f;
    private const int SearchSteps = 6;

    private float fallSpeed;
    private float startHeight;
    private float yaw;

    /// <summary>The height of the ground it lands on.</summary>
    public float groundHeight { get; private set; }

    public bool landed { get; private set; }

    protected override void Start()
    {
        var here = transform.position;
        groundHeight = GroundBelow(here) ?? here.Y;
        startHeight = here.Y;
        var forward = Vector3.Transform(-Vector3.UnitZ, transform.rotation);
        yaw = MathF.Abs(forward.Y) > 0.99f ? 0f : MathF.Atan2(-forward.X, -forward.Z) * Mathx.Rad2Deg;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        var upright = Mathx.Euler(0f, yaw, 0f);
        float off = Angle(transform.rotation, upright);
        transform.rotation = Quaternion.Slerp(transform.rotation, upright, Mathx.Clamp01(rightingSpeed * dt / MathF.Max(1f, off)));
        if (landed)
        {
            // Down and upright: nothing is left to do for the rest of its life.
            if (off <= rightingSpeed * dt) enabled = false;
            return;
        }
        yaw += spinWhileFalling * dt;
        fallSpeed += Gravity * dt;
        var position = transform.position;
        position.Y = MathF.Max(groundHeight, position.Y - fallSpeed * dt);
        transform.position = position;
        if (position.Y > groundHeight) return;
        landed = true;
        if (startHeight - groundHeight >= landingThreshold) landing?.Play(groundHeight);
    }

    /// <summary>The top of the first still, solid thing under <paramref name="point"/>: moving bodies and walkers are looked through.</summary>
    public static float? GroundBelow(Vector3 point)
    {
        var from = point + Vector3.UnitY * SearchHeight;
        for (int step = 0; step < SearchSteps; step++)
        {
            if (!Physics.Raycast(from, -Vector3.UnitY, SearchDepth, out var hit)) return null;
            if (hit.rigidbody == null && hit.collider is not CharacterController) return hit.point.Y;
            // From just inside what was hit, the next ray no longer sees it.
            from = hit.point - Vector3.UnitY * 0.01f;
        }
        return null;
    }

    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Mathx.Rad2Deg;
}
