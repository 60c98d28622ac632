using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Character;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>The gameplay camera that follows the player on foot and the camera used while driving, both inactive.</summary>
public static class PlayerCameras
{
    /// <summary>How far the gameplay cameras see until the level setup applies the stored view distance.</summary>
    public const float FarClip = 150f;

    /// <summary>The city's sky, which is the fog's colour too, so the far clip melts away.</summary>
    public static readonly Vector4 Sky = new(0.62f, 0.78f, 0.93f, 1f);

    public static GameObject ThirdPerson(Transform root, GameObject civilian, GameObject hero, out RadialBlur blur)
    {
        var go = View(root, "ThirdPersonCamera");
        var follow = go.AddComponent<ThirdPersonCamera>();
        follow.target = civilian.transform;
        follow.distance = 5f;
        civilian.GetComponent<ThirdPersonController>()!.cameraTransform = go.transform;
        hero.GetComponent<ThirdPersonController>()!.cameraTransform = go.transform;
        blur = go.AddComponent<RadialBlur>();
        blur.strength = 0.06f;
        blur.enabled = false;
        // Placed behind the civilian already, so the first frame after the hand-over looks right.
        var back = Vector3.Transform(new Vector3(0f, 0f, 1f), civilian.transform.rotation);
        go.transform.position = civilian.transform.position + follow.pivotOffset + back * follow.distance;
        go.transform.LookAt(civilian.transform.position + follow.pivotOffset);
        go.SetActive(false);
        return go;
    }

    /// <summary>The driving camera, and the hero's way into cars that hands the view over to it and back.</summary>
    public static GameObject Car(Transform root, GameObject hero, GameObject onFoot, out CarEntry entry)
    {
        var go = View(root, "CarCamera");
        var follow = go.AddComponent<CarCamera>();
        go.SetActive(false);
        entry = hero.AddComponent<CarEntry>();
        entry.carCamera = follow;
        entry.onFootCamera = onFoot;
        return go;
    }

    private static GameObject View(Transform root, string name)
    {
        var go = new GameObject(name) { tag = Camera.MainCameraTag };
        go.transform.SetParent(root, false);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = FarClip;
        camera.backgroundColor = Sky;
        camera.cullingMask = PlayerLayers.WorldMask;
        return go;
    }
}
