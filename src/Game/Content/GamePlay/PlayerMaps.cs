using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// The map plane under the city on its own layer, the player's icon on it, and the two top-down
/// cameras that draw only that layer into pictures the HUD shows: the mini-map (on) and the big map (off).
/// </summary>
public static class PlayerMaps
{
    /// <summary>The map's base height: well under the streets, so nothing of the city is ever between a map camera and the map.</summary>
    public const float PlaneHeight = -40f;

    /// <summary>Half the height the mini-map shows at first, and the big map; negative, as the map's zoom rules expect.</summary>
    public const float MiniMapSize = -120f, BigMapSize = -300f;

    public static void Build(Transform root, CityPlan plan, PlayerObjects objects)
    {
        var plane = new GameObject("MapPlane") { layer = PlayerLayers.Map };
        plane.transform.SetParent(root, false);
        plane.transform.position = new Vector3(0f, PlaneHeight, 0f);
        var map = plane.AddComponent<MeshRenderer>();
        map.mesh = CityMap.Build(plan);
        map.material = new Material(Vector4.One) { name = "City map", unlit = true };
        map.isStatic = false;
        objects.MapPlane = plane.transform;

        var feet = objects.ThirdPersonCivilian.transform.position;
        var icon = new GameObject("PlayerIcon") { layer = PlayerLayers.Map };
        icon.transform.SetParent(root, false);
        icon.transform.position = new Vector3(feet.X, PlaneHeight + 5f, feet.Z);
        icon.transform.rotation = Mathx.Euler(90f, objects.ThirdPersonCivilian.transform.eulerAngles.Y, 0f);
        var marker = icon.AddComponent<MeshRenderer>();
        marker.mesh = PlayerMeshes.FlatArrow(11f);
        marker.material = new Material(new Vector4(1f, 0.2f, 0.15f, 1f)) { name = "Player icon", unlit = true };
        marker.isStatic = false;
        objects.PlayerIcon = icon;

        objects.MiniMapTexture = new RenderTexture(360, 360) { name = "MiniMap" };
        objects.MiniMapCamera = MapCamera(root, "MiniMapCamera", new Vector3(feet.X, PlaneHeight + 10f, feet.Z), MiniMapSize, objects.MiniMapTexture);
        objects.BigMapTexture = new RenderTexture(1280, 720) { name = "BigMap" };
        objects.BigMapCamera = MapCamera(root, "BigMapCamera", new Vector3(0f, PlaneHeight + 60f, 0f), BigMapSize, objects.BigMapTexture);
        objects.BigMapCamera.gameObject.SetActive(false);
    }

    private static Camera MapCamera(Transform root, string name, Vector3 position, float size, RenderTexture target)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, false);
        go.transform.position = position;
        go.transform.rotation = Mathx.Euler(-90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = size;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 100f;
        camera.cullingMask = Tovrin.Engine.Physics.Layers.Mask(PlayerLayers.Map);
        camera.fog = false;
        camera.backgroundColor = CityMap.Water;
        camera.targetTexture = target;
        camera.depth = -10f;
        return camera;
    }
}
