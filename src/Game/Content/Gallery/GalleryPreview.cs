/*
 * Builds a small figure from simple meshes on a turntable and a camera that renders it into a
 * texture, which Build returns for a UI slot to show. The figure's parts hang under the turntable
 * and turn with it, while the camera stands apart and stays still. Both are placed relative to
 * Stage, so the whole set moves by changing that one point.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// A small figure on a turntable, far below the rest of the scene, with a camera of its own that
/// draws it into a picture: what the showcase's camera slot shows.
/// </summary>
public static class GalleryPreview
{
    /// <summary>
    /// The picture's shape is 456:264, about 1.73 to 1; a slot of another shape would stretch or
    /// crop the figure.
    /// </summary>
    public const int Width = 456;
    public const int Height = 264;

    /// <summary>
    /// Distance alone separates the set from the street here, as the camera is given no other
    /// filter.
    /// </summary>
    private static readonly Vector3 Stage = new(0f, -500f, 0f);

    /// <summary>
    /// Each call makes another texture, figure and camera at the same spot, so call it once per
    /// scene. GalleryScene lists the turntable and the camera by name in ShowcaseObjects; rename
    /// them in both places.
    /// </summary>
    public static RenderTexture Build()
    {
        var picture = new RenderTexture(Width, Height) { name = "GalleryPreview" };
        var table = new GameObject("PreviewTurntable");
        table.transform.position = Stage;
        table.AddComponent<Turntable>();
        Part(table.transform, "Plinth", Mesh.Cylinder(1.3f, 0.2f), Palette.NearBuildings, new Vector3(0, 0.1f, 0));
        Part(table.transform, "Body", Mesh.Capsule(0.42f, 1.5f), Palette.HeroRed, new Vector3(0, 1.0f, 0));
        Part(table.transform, "Head", Mesh.Sphere(0.3f), Palette.SunCore, new Vector3(0, 2.0f, 0));
        Part(table.transform, "Cape", Mesh.Box(new Vector3(0.8f, 1.1f, 0.08f)), Palette.AccentDeep, new Vector3(0, 1.15f, 0.42f));
        Part(table.transform, "Badge", Mesh.Sphere(0.12f), Palette.Coin, new Vector3(0, 1.35f, -0.42f));

        var eye = new GameObject("PreviewCamera");
        eye.transform.position = Stage + new Vector3(0f, 1.7f, -5f);
        // Aims at 1.05, close to the body's centre at 1.0, from 5 units towards -Z. The badge at z
        // -0.42 therefore starts on the near side and the cape at 0.42 behind.
        eye.transform.LookAt(Stage + new Vector3(0f, 1.05f, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        camera.targetTexture = picture;
        camera.backgroundColor = Palette.SkyTop;
        camera.depth = -10f;
        return picture;
    }

    private static void Part(Transform parent, string name, Mesh mesh, Vector4 color, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(color) { name = "Preview" + name };
        // The parts move with the turntable, so they must not count as static.
        renderer.isStatic = false;
    }
}
