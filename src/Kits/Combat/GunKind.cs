namespace Tovrin.Kits.Combat;

/// <summary>The kinds of gun, each with its own feel (see <see cref="Gun.ApplyKind"/>).</summary>
public enum GunKind
{
    /// <summary>A spread of pellets at short range.</summary>
    Shotgun,

    /// <summary>Slow, precise and strong, far reaching.</summary>
    Sniper,

    /// <summary>An assault rifle: fast and light, slightly loose.</summary>
    Rifle,
}
