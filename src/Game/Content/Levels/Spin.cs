using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Content.Levels;

/// <summary>Turns its object about a local axis and bobs it up and down: rings, markers and rotors.</summary>
internal sealed class Spin : Behaviour
{
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 60f;
    /// <summary>Metres up and down, and how many bobs a second; 0 keeps it still.</summary>
    public float bobHeight, bobRate = 0.5f;

    private Vector3 rest;
    private float angle, phase;

    protected override void Awake() => rest = transform.localPosition;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        angle = (angle + degreesPerSecond * dt) % 360f;
        transform.localRotation = Quaternion.CreateFromAxisAngle(axis, angle * MathF.PI / 180f);
        if (bobHeight <= 0f) return;
        phase = (phase + bobRate * dt) % 1f;
        transform.localPosition = rest + new Vector3(0f, MathF.Sin(phase * MathF.Tau) * bobHeight, 0f);
    }
}
