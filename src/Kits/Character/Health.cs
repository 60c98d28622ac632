using Tovrin.Engine;

namespace Tovrin.Kits.Character;

/// <summary>
/// Hit points of a character or a target. Damage comes off until nothing is left; the death is
/// told once, and a dead owner takes no more damage (a body is not killed twice).
/// </summary>
public sealed class Health : Behaviour, IDamageable
{
    /// <summary>Full health. Until the first hit or heal the owner has all of it.</summary>
    public float maximum = 100f;

    private float left = float.NaN;

    /// <summary>Health left, 0 to <see cref="maximum"/>.</summary>
    public float current => float.IsNaN(left) ? maximum : left;

    /// <summary>Health left as a share of the maximum (a HUD bar's fill).</summary>
    public float fraction => maximum > 0f ? Math.Clamp(current / maximum, 0f, 1f) : 0f;

    public bool isDead { get; private set; }

    /// <summary>After each hit that took health: the amount taken and who dealt it.</summary>
    public event Action<float, GameObject?>? Damaged;

    /// <summary>Once, when health reaches 0: who dealt the last hit.</summary>
    public event Action<GameObject?>? Died;

    public void TakeDamage(float amount, GameObject? source)
    {
        if (isDead) return;
        if (!float.IsFinite(amount))
        {
            Debug.LogWarning($"'{name}' was sent a damage of {amount}; ignored.");
            return;
        }
        if (amount <= 0f) return;
        float before = current;
        left = MathF.Max(0f, before - amount);
        Damaged?.Invoke(before - left, source);
        if (left > 0f) return;
        isDead = true;
        Died?.Invoke(source);
    }

    /// <summary>Gives back health up to the maximum; the dead stay dead.</summary>
    public void Heal(float amount)
    {
        if (isDead || !float.IsFinite(amount) || amount <= 0f) return;
        left = MathF.Min(maximum, current + amount);
    }

    /// <summary>Full health again, alive (a respawn or a new round).</summary>
    public void Restore()
    {
        isDead = false;
        left = maximum;
    }
}
