using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.KitYard;

/// <summary>
/// Shows the punches a dummy takes: it sways away from the puncher and springs back, falls flat when
/// its health is gone, and stands up whole again a few seconds later.
/// </summary>
public sealed class TrainingDummy : Behaviour
{
    /// <summary>The part that sways and falls (the base stays put).</summary>
    public Transform? swing;

    public float standUpSeconds = 3f;

    private Health? health;
    private Vector3 swayAxis;
    private float sway;
    private float swaySpeed;

    protected override void Awake()
    {
        health = GetComponent<Health>();
        if (health == null) return;
        health.Damaged += OnDamaged;
        health.Died += OnDied;
    }

    protected override void OnDestroy()
    {
        if (health == null) return;
        health.Damaged -= OnDamaged;
        health.Died -= OnDied;
    }

    private void OnDamaged(float amount, GameObject? source)
    {
        var away = source == null ? Vector3.UnitZ : transform.position - source.transform.position;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f) away = Vector3.UnitZ;
        swayAxis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, away));
        swaySpeed += 120f + amount * 4f;
    }

    private void OnDied(GameObject? source) => Invoke(StandUp, standUpSeconds);

    private void StandUp()
    {
        health?.Restore();
        sway = 0f;
        swaySpeed = 0f;
    }

    protected override void Update()
    {
        if (swing == null || health == null) return;
        float dt = Time.deltaTime;
        if (health.isDead)
        {
            sway = Mathx.MoveTowards(sway, 85f, 240f * dt);
        }
        else
        {
            // A damped spring pulls it upright again.
            swaySpeed += (-sway * 60f - swaySpeed * 7f) * dt;
            sway += swaySpeed * dt;
        }
        var axis = swayAxis == Vector3.Zero ? Vector3.UnitX : swayAxis;
        swing.localRotation = Quaternion.CreateFromAxisAngle(axis, sway * Mathx.Deg2Rad);
    }
}
