using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Levels;

/// <summary>Small builders for the missions' objects.</summary>
internal static class SceneBits
{
    public static GameObject Child(Transform parent, string name, Vector3 localPosition, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Mathx.Euler(0f, yaw, 0f);
        return go;
    }

    /// <summary>A drawn part; mission objects move or come and go, so none is merged into the static city.</summary>
    public static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3? scale = null, Quaternion? rotation = null) =>
        MeshRenderer.CreatePart(parent, name, mesh, material, localPosition, rotation, scale);

    /// <summary>A route object whose children, in order, are its waypoints.</summary>
    public static GameObject Route(Transform parent, string name, IReadOnlyList<Vector3> points)
    {
        var route = Child(parent, name, Vector3.Zero);
        for (int i = 0; i < points.Count; i++) Child(route.transform, "WayPoint" + (i + 1), points[i]);
        return route;
    }
}
