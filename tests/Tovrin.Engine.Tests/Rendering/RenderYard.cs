using System.Numerics;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Rendering;

/// <summary>A runtime yard with the render system installed, and builders for cameras and boxes.</summary>
public sealed class RenderYard : IDisposable
{
    private readonly RuntimeYard yard = new();

    public RenderYard()
    {
        System = new RenderSystem();
        yard.Runtime.AddSystem(System);
    }

    public RenderSystem System { get; }

    public GameRuntime Runtime => yard.Runtime;

    public IReadOnlyList<string> Log => yard.Log;

    public void Frame() => yard.Frame();

    public void Frames(int count) => yard.Frames(count);

    /// <summary>A camera at <paramref name="position"/> looking along <paramref name="forward"/>, its picture's top towards <paramref name="up"/> (Y by default).</summary>
    public Camera Camera(Vector3 position, Vector3 forward, Action<Camera>? configure = null, Vector3? up = null) =>
        yard.Spawn<Camera>("Camera", camera =>
        {
            camera.transform.position = position;
            camera.transform.rotation = Mathx.LookRotation(forward, up ?? Vector3.UnitY);
            configure?.Invoke(camera);
        });

    /// <summary>A one-metre box with its own material at <paramref name="position"/>.</summary>
    public MeshRenderer Box(Vector3 position, Material? material = null, string name = "Box") =>
        yard.Spawn<MeshRenderer>(name, renderer =>
        {
            renderer.transform.position = position;
            renderer.mesh = Mesh.Box(Vector3.One);
            renderer.material = material ?? new Material();
        });

    public GameObject Spawn(string name, Action<GameObject> build) => yard.Spawn(name, build);

    public T Spawn<T>(string name, Action<T>? configure = null) where T : Component, new() => yard.Spawn(name, configure);

    public void Dispose() => yard.Dispose();
}
