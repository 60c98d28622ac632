using Tovrin.Engine;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>Removes its object <see cref="lifetime"/> seconds of game time after it starts (a wreck, a spent effect).</summary>
public sealed class TimedRemoval : Behaviour
{
    public float lifetime = 10f;

    protected override void Start() => Destroy(gameObject, float.IsFinite(lifetime) && lifetime > 0f ? lifetime : 0f);
}
