using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// A bright ball that swells and fades once, <see cref="delay"/> seconds after its object is
/// activated (the flash of the transformation, the blast of a wreck). Real time, so it plays
/// under a paused clock as the transformation does.
/// </summary>
public sealed class FlashPulse : Behaviour
{
    public MeshRenderer? ball;

    /// <summary>Thrown out all at once as the ball appears (added light, so the flash shines).</summary>
    public ParticleEmitter? burst;
    public int burstCount = 60;
    public float delay;
    public float duration = 0.45f;
    public float startScale = 0.3f;
    public float endScale = 3f;
    public Vector4 colour = new(1f, 0.95f, 0.75f, 0.9f);

    private float elapsed;
    private bool burstDone;

    protected override void OnEnable()
    {
        elapsed = 0f;
        burstDone = false;
        if (ball != null) ball.enabled = false;
    }

    protected override void Update()
    {
        if (ball == null || elapsed > delay + duration) return;
        elapsed += Time.unscaledDeltaTime;
        float t = (elapsed - delay) / duration;
        bool showing = t is >= 0f and <= 1f;
        ball.enabled = showing;
        if (showing && !burstDone)
        {
            burstDone = true;
            burst?.Emit(burstCount);
        }
        if (!showing || ball.material == null) return;
        ball.transform.localScale = new Vector3(Mathx.Lerp(startScale, endScale, MathF.Sqrt(t)));
        ball.material.color = colour with { W = colour.W * (1f - t) };
    }
}
