using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// A view into the world from its object's pose, looking along its forward (−Z). Cameras draw in
/// order of <see cref="depth"/> (lowest first), each into the window or its <see cref="targetTexture"/>;
/// the UI is drawn over the window afterwards.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;

    public bool orthographic { get; set; }

    /// <summary>Half the height of the view in world units (orthographic); a negative size turns the picture half a turn.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Cameras with a higher depth draw later, over those before them.</summary>
    public float depth { get; set; }

    /// <summary>Draw into this picture instead of the window.</summary>
    public RenderTexture? targetTexture { get; set; }

    public Vector4 backgroundColor { get; set; } = new(0.53f, 0.74f, 0.92f, 1f);

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Whether the scene's distance fog shows in this camera's picture (a map seen from high above turns it off).</summary>
    public bool fog { get; set; } = true;

    /// <summary>Bit per layer: objects on layers whose bit is clear are not drawn by this camera.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>
    /// The enabled camera tagged "MainCamera" (the one with the lowest depth when there are several);
    /// without a tagged one, the enabled camera of lowest depth that draws into the window.
    /// </summary>
    public static Camera? main => RenderSystem.Current?.MainCamera;

    /// <summary>Width of what the camera draws into, in pixels.</summary>
    public int pixelWidth => targetTexture?.width ?? Math.Max(1, Screen.width);

    public int pixelHeight => targetTexture?.height ?? Math.Max(1, Screen.height);

    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>
    /// The renderers this camera saw at the end of the last frame, filled by the render system;
    /// roomy from the start, so a view that suddenly sees more does not allocate mid-game.
    /// </summary>
    internal List<Renderer> Seen { get; } = new(256);

    /// <summary>The mesh each of <see cref="Seen"/> draws in this camera: its own, or a coarser one by distance.</summary>
    internal List<Mesh?> SeenMeshes { get; } = new(256);

    /// <summary>Whether objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool SeesLayer(int layer) => layer is < 0 or > 31 || (cullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => RenderSystem.Current?.Add(this);

    protected internal override void OnDisable() => RenderSystem.Current?.Remove(this);
}
