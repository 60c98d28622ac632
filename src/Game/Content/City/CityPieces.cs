using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>Puts one static piece of the city in place: a mesh with a material, and where it is solid a box collider.</summary>
public static class CityPieces
{
    public static GameObject Place(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = position;
        go.transform.localRotation = rotation;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return go;
    }

    public static GameObject Place(Transform parent, string name, Mesh mesh, Material material, Vector3 position) =>
        Place(parent, name, mesh, material, position, Quaternion.Identity);

    /// <summary>A static box collider of <paramref name="size"/> centred on the object (or offset by <paramref name="centre"/>).</summary>
    public static BoxCollider Solid(GameObject go, Vector3 size, Vector3 centre = default)
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = centre;
        return box;
    }

    /// <summary>An invisible static box: ground under the city, the sea bed, a trigger zone.</summary>
    public static GameObject Block(Transform parent, string name, Vector3 centre, Vector3 size, bool trigger = false, string? tag = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = centre;
        Solid(go, size).isTrigger = trigger;
        if (tag != null) go.tag = tag;
        return go;
    }
}
