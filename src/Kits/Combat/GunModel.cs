using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Combat;

/// <summary>
/// Builds gun models from primitives: the grip at the object's origin, the barrel along −Z, a
/// <see cref="Gun"/> with its kind's statistics on the root and a "Muzzle" point at the barrel's tip
/// carrying the muzzle flash. The models have no colliders, so they never stop their own shots.
/// </summary>
public static partial class GunModel
{
    /// <summary>A template that builds the model of <paramref name="kind"/> (for a gun holder or a shop).</summary>
    public static Template Template(GunKind kind, string? name = null) =>
        new(name ?? kind.ToString(), () => Build(kind, name));

    public static GameObject Build(GunKind kind, string? name = null)
    {
        var root = new GameObject(name ?? kind.ToString());
        var gun = root.AddComponent<Gun>();
        gun.ApplyKind(kind);
        var paint = new Paints();
        float barrelEnd = kind switch
        {
            GunKind.Shotgun => Shotgun(root.transform, paint),
            GunKind.Sniper => Sniper(root.transform, paint),
            _ => Rifle(root.transform, paint),
        };
        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(root.transform, worldPositionStays: false);
        muzzle.transform.localPosition = new Vector3(0f, BarrelHeight, -barrelEnd);
        var flash = muzzle.AddComponent<ParticleEmitter>();
        flash.kind = ParticleKind.Fire;
        flash.playOnAwake = false;
        flash.loop = false;
        flash.scale = 0.35f;
        flash.maxParticles = 24;
        flash.color = new Vector4(1f, 0.9f, 0.55f, 1f);
        gun.muzzle = muzzle.transform;
        gun.muzzleFlash = flash;
        return root;
    }

    /// <summary>A short, thick double barrel over a wooden pump and stock. Returns the barrel's length in front of the grip.</summary>
    private static float Shotgun(Transform root, Paints paint)
    {
        Box(root, "Receiver", new Vector3(0f, 0.07f, -0.05f), new Vector3(0.07f, 0.08f, 0.22f), paint.Metal);
        Barrel(root, "BarrelLeft", -0.018f, 0.62f, 0.018f, paint.Metal);
        Barrel(root, "BarrelRight", 0.018f, 0.62f, 0.018f, paint.Metal);
        Box(root, "Pump", new Vector3(0f, 0.045f, -0.34f), new Vector3(0.075f, 0.05f, 0.18f), paint.Wood);
        Box(root, "Stock", new Vector3(0f, 0.04f, 0.2f), new Vector3(0.06f, 0.09f, 0.3f), paint.Wood);
        Grip(root, paint.Wood);
        return 0.62f;
    }

    /// <summary>A long thin barrel, a scope on top and a long stock.</summary>
    private static float Sniper(Transform root, Paints paint)
    {
        Box(root, "Receiver", new Vector3(0f, 0.07f, -0.08f), new Vector3(0.06f, 0.07f, 0.32f), paint.Dark);
        Barrel(root, "Barrel", 0f, 0.95f, 0.014f, paint.Metal);
        var scope = Part(root, "Scope", Mesh.Cylinder(0.026f, 0.3f), new Vector3(0f, 0.135f, -0.1f), paint.Metal);
        scope.localRotation = Mathx.Euler(90f, 0f, 0f);
        Box(root, "Stock", new Vector3(0f, 0.045f, 0.24f), new Vector3(0.055f, 0.1f, 0.36f), paint.Dark);
        Grip(root, paint.Dark);
        return 0.95f;
    }

    /// <summary>A compact body with a curved-looking magazine, a carry rail and a medium barrel.</summary>
    private static float Rifle(Transform root, Paints paint)
    {
        Box(root, "Receiver", new Vector3(0f, 0.07f, -0.1f), new Vector3(0.065f, 0.09f, 0.36f), paint.Dark);
        Barrel(root, "Barrel", 0f, 0.62f, 0.016f, paint.Metal);
        Box(root, "Rail", new Vector3(0f, 0.125f, -0.1f), new Vector3(0.03f, 0.02f, 0.26f), paint.Metal);
        var magazine = Box(root, "Magazine", new Vector3(0f, -0.04f, -0.2f), new Vector3(0.04f, 0.16f, 0.07f), paint.Metal);
        magazine.localRotation = Mathx.Euler(-12f, 0f, 0f);
        Box(root, "Stock", new Vector3(0f, 0.05f, 0.2f), new Vector3(0.05f, 0.08f, 0.26f), paint.Dark);
        Grip(root, paint.Dark);
        return 0.62f;
    }
}
