using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Combat;

public static partial class GunModel
{
    /// <summary>Height of the barrels' axis over the grip.</summary>
    private const float BarrelHeight = 0.08f;

    /// <summary>The three finishes of one model, shared by its parts.</summary>
    private sealed class Paints
    {
        public readonly Material Metal = new(new Vector4(0.32f, 0.34f, 0.37f, 1f)) { name = "GunMetal" };
        public readonly Material Dark = new(new Vector4(0.13f, 0.14f, 0.16f, 1f)) { name = "GunDark" };
        public readonly Material Wood = new(new Vector4(0.5f, 0.3f, 0.16f, 1f)) { name = "GunWood" };
    }

    private static void Grip(Transform root, Material material)
    {
        var grip = Box(root, "Grip", new Vector3(0f, -0.03f, 0.04f), new Vector3(0.045f, 0.13f, 0.06f), material);
        grip.localRotation = Mathx.Euler(-15f, 0f, 0f);
    }

    /// <summary>A barrel from the grip forward to <paramref name="length"/> metres in front of it.</summary>
    private static void Barrel(Transform root, string name, float x, float length, float radius, Material material)
    {
        var barrel = Part(root, name, Mesh.Cylinder(radius, length), new Vector3(x, BarrelHeight, -length * 0.5f), material);
        barrel.localRotation = Mathx.Euler(90f, 0f, 0f);
    }

    private static Transform Box(Transform root, string name, Vector3 centre, Vector3 size, Material material) =>
        Part(root, name, Mesh.Box(size), centre, material);

    private static Transform Part(Transform root, string name, Mesh mesh, Vector3 centre, Material material) =>
        MeshRenderer.CreatePart(root, name, mesh, material, centre).transform;
}
