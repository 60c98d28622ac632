using Tovrin.Engine;

namespace Tovrin.Kits.Character;

public sealed partial class ThirdPersonController
{
    private Health? healthComponent;

    /// <summary>His hit points (the <see cref="Health"/> on his object, added when the builder gave none).</summary>
    public Health health => healthComponent ??= GetComponent<Health>() ?? gameObject.AddComponent<Health>();

    public float currentHealth => health.current;

    public float maxHealth
    {
        get => health.maximum;
        set => health.maximum = value;
    }

    public bool isDead => health.isDead;

    public void TakeDamage(float amount, GameObject? source) => health.TakeDamage(amount, source);

    /// <summary>After each hit: the amount taken and who dealt it.</summary>
    public event Action<float, GameObject?>? Damaged
    {
        add => health.Damaged += value;
        remove => health.Damaged -= value;
    }

    /// <summary>Once, when his health runs out.</summary>
    public event Action<GameObject?>? Died
    {
        add => health.Died += value;
        remove => health.Died -= value;
    }
}
