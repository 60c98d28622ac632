/*
 * Builds the gallery scene in a headless host and takes from it what is needed to draw its street.
 * Load is the way in: it fills Chunks from the mesh renderers under Street/Merged, then reads
 * light and fog from the static RenderSettings, so both steps must follow LoadScene. The host is
 * disposed when Load returns.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;
using Tovrin.Game;
using Tovrin.Game.Content.Gallery;

namespace Tovrin.Bench;

/// <summary>
/// The gallery street's merged chunks and its light, taken from a headless build of the scene, for
/// the baseline to draw without the runtime.
/// </summary>
internal sealed class RawStreet
{
    public List<(Mesh Mesh, Material Material, Bounds Bounds)> Chunks { get; } = new();
    public Vector3 LightDirection { get; private set; }
    public Vector3 LightColor { get; private set; }
    public Vector3 Ambient { get; private set; }
    public Vector3 FogColor { get; private set; }
    public float FogDensity { get; private set; }

    public static RawStreet Load(string dataDir)
    {
        var street = new RawStreet();
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene(GalleryScene.SceneName);
        var renderers = new List<MeshRenderer>();
        // A scene without Street, or without Merged beneath it, fails here with a null reference.
        game.Find("Street")!.transform.Find("Merged")!.gameObject.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers) street.Chunks.Add((renderer.mesh!, renderer.material!, renderer.bounds));
        street.LightDirection = RenderSettings.lightDirection;
        street.LightColor = Rgb(RenderSettings.lightColor);
        street.Ambient = Rgb(RenderSettings.ambientLight);
        street.FogColor = Rgb(RenderSettings.fogColor);
        street.FogDensity = RenderSettings.fogDensity;
        return street;
    }

    /// <summary>
    /// Drops W: (0.5, 0.4, 0.3, 1) becomes (0.5, 0.4, 0.3).
    /// </summary>
    private static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);
}
