using Tovrin.Engine;

namespace Tovrin.Kits.Combat;

public sealed partial class Gun
{
    /// <summary>
    /// Gives the gun the statistics of its kind: the shotgun a wide burst of pellets that dies out
    /// after a street's width, the sniper one slow, dead-straight, heavy shot that reaches across
    /// the park, the rifle a fast stream of light shots.
    /// </summary>
    public void ApplyKind(GunKind newKind)
    {
        switch (newKind)
        {
            case GunKind.Shotgun:
                Set(newKind, fireRate: 1.25f, spread: 7f, damage: 11f, range: 22f, pellets: 9, impact: 4f);
                break;
            case GunKind.Sniper:
                Set(newKind, fireRate: 0.7f, spread: 0f, damage: 95f, range: 250f, pellets: 1, impact: 18f);
                break;
            case GunKind.Rifle:
                Set(newKind, fireRate: 8f, spread: 1.5f, damage: 14f, range: 80f, pellets: 1, impact: 5f);
                break;
            default:
                Debug.LogWarning($"Gun '{name}' was given the unknown kind {(int)newKind}; it fires as a rifle.");
                ApplyKind(GunKind.Rifle);
                break;
        }
    }

    private void Set(GunKind newKind, float fireRate, float spread, float damage, float range, int pellets, float impact)
    {
        kind = newKind;
        this.fireRate = fireRate;
        this.spread = spread;
        this.damage = damage;
        this.range = range;
        pelletsPerShot = pellets;
        this.impact = impact;
    }
}
