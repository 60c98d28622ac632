using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Gallery;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// The gun shop's preview: the "Guns" set (one model per catalog gun, all inactive, the shop shows
/// one at a time) and the rig that films it, high above the city where no other camera looks.
/// </summary>
public static class GunPreview
{
    /// <summary>Where the preview rig stands.</summary>
    public static readonly Vector3 RigPosition = new(0f, 600f, 0f);

    /// <summary>Metres in front of the preview camera at which the set is created.</summary>
    public const float SetDistance = 1.35f;

    /// <summary>How far behind the grip the guns' stocks end.</summary>
    private const float StockEnd = 0.36f;

    /// <summary>The preview set: the three guns in catalog order, each turned side-on to the camera and turning slowly.</summary>
    public static GameObject BuildSet()
    {
        var set = new GameObject(GamePlayTemplates.Guns);
        for (int i = 0; i < GamePlayTemplates.CatalogKinds.Length; i++)
        {
            var kind = GamePlayTemplates.CatalogKinds[i];
            var stand = new GameObject(kind.ToString());
            stand.transform.SetParent(set.transform, false);
            stand.AddComponent<Turntable>().DegreesPerSecond = 25f;
            var model = GunModel.Build(kind, kind + "Model");
            model.transform.SetParent(stand.transform, false);
            // Side-on, turning about the middle of the gun (from the stock's end to the muzzle), so the longest one still fits the picture.
            var side = Mathx.Euler(0f, 90f, 0f);
            float middle = (StockEnd + model.GetComponent<Gun>()!.muzzlePoint.localPosition.Z) / 2f;
            model.transform.localRotation = side;
            model.transform.localPosition = new Vector3(0f, -0.06f, 0f) - Vector3.Transform(new Vector3(0f, 0f, middle), side);
            stand.SetActive(false);
        }
        OnLayer(set.transform, PlayerLayers.GunPreview);
        return set;
    }

    /// <summary>The camera that films the set into <see cref="PlayerObjects.GunPreviewTexture"/> and the place the set is created (inactive).</summary>
    public static void BuildRig(Transform root, PlayerObjects objects)
    {
        var rig = new GameObject("GunsAndCamera");
        rig.transform.SetParent(root, false);
        rig.transform.position = RigPosition;
        objects.GunPreviewTexture = new RenderTexture(640, 400) { name = "GunPreview" };
        var camera = rig.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 10f;
        camera.cullingMask = Tovrin.Engine.Physics.Layers.Mask(PlayerLayers.GunPreview);
        camera.fog = false;
        camera.backgroundColor = new Vector4(0.30f, 0.36f, 0.46f, 1f);
        camera.targetTexture = objects.GunPreviewTexture;
        camera.depth = -5f;
        rig.SetActive(false);

        var spot = new GameObject("GunsInstantiatePosition");
        spot.transform.SetParent(root, false);
        spot.transform.position = RigPosition + new Vector3(0f, 0f, -SetDistance);
        objects.GunsAndCamera = rig;
        objects.GunsInstantiatePosition = spot;
    }

    private static void OnLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) OnLayer(t.GetChild(i), layer);
    }
}
