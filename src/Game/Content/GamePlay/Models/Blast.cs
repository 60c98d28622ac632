using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Audio;
using Tovrin.Game.Mission;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.GamePlay.Models;

/// <summary>
/// One blast of a wreck: bursts of particles thrown out all at once (the fire ball, sparks, a puff
/// of smoke), the bang and a knock of the camera when it is near, an optional flash, and pieces of debris flung out that tumble, bounce once and come to
/// rest on the ground. Plays as the wreck appears unless <see cref="playOnStart"/> is off (a crash
/// that waits for its landing).
/// </summary>
public sealed class Blast : Behaviour
{
    public bool playOnStart = true;
    public ParticleEmitter[] bursts = [];
    /// <summary>Particles each burst throws, by the same index.</summary>
    public int[] burstCounts = [];
    /// <summary>Switched on as the blast plays; each swells and fades by itself.</summary>
    public FlashPulse[] flashes = [];
    public Transform[] debris = [];
    /// <summary>Metres a second the debris leaves at, at most.</summary>
    public float debrisSpeed = 9f;

    private const float Gravity = 9.81f, Bounce = 0.35f, PieceHalfHeight = 0.12f;

    private Vector3[] velocities = [];
    private Vector3[] spins = [];
    private float ground;
    private bool flying;

    protected override void Start()
    {
        if (playOnStart) Play(GetComponent<WreckFall>() is { } fall ? fall.groundHeight : transform.position.Y);
    }

    /// <summary>Throws the bursts and the debris; the debris comes to rest at <paramref name="groundHeight"/>.</summary>
    public void Play(float groundHeight)
    {
        for (int i = 0; i < bursts.Length && i < burstCounts.Length; i++) bursts[i].Emit(burstCounts[i]);
        SoundManager.Instance?.PlayExplosion();
        KnockCamera();
        foreach (var flash in flashes) flash.gameObject.SetActive(true);
        ground = groundHeight;
        velocities = new Vector3[debris.Length];
        spins = new Vector3[debris.Length];
        for (int i = 0; i < debris.Length; i++)
        {
            debris[i].gameObject.SetActive(true);
            float angle = GameRandom.Range(0f, MathF.Tau);
            float outwards = GameRandom.Range(0.35f, 1f) * debrisSpeed;
            velocities[i] = new Vector3(MathF.Cos(angle) * outwards, GameRandom.Range(0.6f, 1.3f) * debrisSpeed, MathF.Sin(angle) * outwards);
            spins[i] = new Vector3(GameRandom.Range(-540f, 540f), GameRandom.Range(-360f, 360f), GameRandom.Range(-540f, 540f));
        }
        flying = debris.Length > 0;
    }

    /// <summary>Within this many metres of the camera a blast knocks it, harder the closer it is.</summary>
    public const float KnockReach = 30f;

    public const float KnockSeconds = 0.45f, KnockAmount = 0.3f;

    private void KnockCamera()
    {
        // Only the camera that follows the hero on foot takes the knock through its offset; the others are placed outright.
        var view = Camera.main;
        if (view == null || view.GetComponent<ThirdPersonCamera>() == null) return;
        float distance = Vector3.Distance(view.transform.position, transform.position);
        if (distance >= KnockReach) return;
        var shake = view.GetComponent<CameraShake>() ?? view.gameObject.AddComponent<CameraShake>();
        shake.Jolt(KnockSeconds, KnockAmount * (1f - distance / KnockReach));
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (!flying || dt <= 0f) return;
        bool any = false;
        for (int i = 0; i < debris.Length; i++)
        {
            if (velocities[i] == Vector3.Zero) continue;
            any = true;
            var piece = debris[i];
            velocities[i].Y -= Gravity * dt;
            var position = piece.position + velocities[i] * dt;
            piece.rotation = Mathx.Euler(spins[i] * dt) * piece.rotation;
            if (position.Y <= ground + PieceHalfHeight && velocities[i].Y < 0f)
            {
                position.Y = ground + PieceHalfHeight;
                // One bounce, then it lies where it fell.
                velocities[i] = velocities[i].Y < -3f ? new Vector3(velocities[i].X, -velocities[i].Y, velocities[i].Z) * Bounce : Vector3.Zero;
                spins[i] *= Bounce;
            }
            piece.position = position;
        }
        flying = any;
    }
}
