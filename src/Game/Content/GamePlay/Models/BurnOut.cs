using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay.Models;

/// <summary>
/// Lets a wreck's flames die down <see cref="burnSeconds"/> after it appears, leaving it smoking
/// thinner until it is removed, so it does not vanish while still ablaze.
/// </summary>
public sealed class BurnOut : Behaviour
{
    public float burnSeconds = 10f;
    public ParticleEmitter[] flames = [];
    public ParticleEmitter[] smoke = [];
    /// <summary>Share of its rate each smoke keeps once the flames are out.</summary>
    public float smokeLeft = 0.4f;

    protected override void Start() => Invoke(DieDown, burnSeconds);

    public void DieDown()
    {
        foreach (var flame in flames) flame.Stop();
        foreach (var column in smoke) column.rate *= smokeLeft;
    }
}
