using Tovrin.Engine;

namespace Tovrin.Kits.Character;

/// <summary>Anything a punch, a bullet or a blast can hurt: people, the player, training dummies.</summary>
public interface IDamageable
{
    /// <summary>Takes <paramref name="amount"/> of health off; <paramref name="source"/> is who dealt it, when known.</summary>
    void TakeDamage(float amount, GameObject? source);
}
