using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Hero;

public sealed partial class GameUI
{
    /// <summary>The big map's zoom range; map sizes are negative, so the picture is turned half a turn with north up.</summary>
    public const float BigMapMinSize = -350f, BigMapMaxSize = -100f;

    /// <summary>The mini-map zooms in while its size is below this and out while it is above <see cref="MiniMapOutLimit"/>.</summary>
    public const float MiniMapInLimit = -100f, MiniMapOutLimit = -300f;

    /// <summary>Heights above the map plane of the player's icon and of the mini-map's camera.</summary>
    public const float IconHeight = 5f, MiniMapCameraHeight = 10f;

    protected override void Start()
    {
        playerIconOfScene.Value = mapUI.playerIcon;
        if (mapUI.bigMapView != null) curPosBigMap = mapUI.bigMapView.transform.position;
    }

    protected override void OnDestroy()
    {
        if (playerIconOfScene.Value == mapUI.playerIcon) playerIconOfScene.Value = null;
    }

    protected override void LateUpdate()
    {
        if (panels.bigMap is { activeSelf: true })
        {
            if (mapUI.bigMapView is { } big) big.orthographicSize = Math.Clamp(big.orthographicSize, BigMapMinSize, BigMapMaxSize);
            return;
        }
        if (player == null) return;
        var at = player.position;
        float ground = mapUI.mapPlane != null ? mapUI.mapPlane.position.Y : 0f;
        if (mapUI.playerIcon != null)
        {
            var icon = mapUI.playerIcon.transform;
            icon.rotation = Mathx.Euler(90f, Heading(player), 0f);
            icon.position = new Vector3(at.X, ground + IconHeight, at.Z);
        }
        if (mapUI.miniMapView != null)
        {
            // Looking straight down (a camera looks along its −Z); with the negative size the top of the
            // picture is the way the gameplay camera faces.
            var view = mapUI.miniMapView.transform;
            view.rotation = Mathx.Euler(-90f, (camera != null ? Heading(camera) : 0f) + 180f, 0f);
            view.position = new Vector3(at.X, ground + MiniMapCameraHeight, at.Z);
        }
    }

    /// <summary>Opens the big map from its home position (then centred on the player where it can pan), or closes it; the mini-map and the controls make way for it.</summary>
    public void ShowBigMap(bool active)
    {
        if (mapUI.bigMapView != null)
        {
            mapUI.bigMapView.transform.position = curPosBigMap;
            // The big map's camera draws only while its picture is up.
            mapUI.bigMapView.gameObject.SetActive(active);
        }
        // Panning lives only while the big map is up; switched on, it brings the camera over the player's icon.
        if (mapUI.mapPlane?.GetComponent<MoveMap>() is { } panning) panning.enabled = active;
        if (panels.bigMap != null) panels.bigMap.SetActive(active);
        if (panels.miniMap != null) panels.miniMap.SetActive(!active);
        if (active) HidePlayerControls();
        else ShowPlayerControls();
    }

    /// <summary>Zooms the big map by <paramref name="value"/>; each frame keeps it within its range.</summary>
    public void MapSize(float value)
    {
        if (mapUI.bigMapView != null) mapUI.bigMapView.orthographicSize += value;
    }

    /// <summary>Zooms the mini-map in by a positive step, unless it is already as close as it goes.</summary>
    public void MiniMapZoomIn(float value)
    {
        if (mapUI.miniMapView is { } mini && mini.orthographicSize < MiniMapInLimit) mini.orthographicSize += value;
    }

    /// <summary>Zooms the mini-map out by a negative step, unless it is already as far as it goes.</summary>
    public void MiniMapZoomOut(float value)
    {
        if (mapUI.miniMapView is { } mini && mini.orthographicSize > MiniMapOutLimit) mini.orthographicSize += value;
    }

    /// <summary>The heading of a transform in degrees, from where its forward (−Z) points on the ground.</summary>
    private static float Heading(Transform of)
    {
        var forward = of.forward;
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-8f) return of.eulerAngles.Y;
        return MathF.Atan2(-forward.X, -forward.Z) * Mathx.Rad2Deg;
    }
}
