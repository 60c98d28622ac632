using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

/// <summary>Builds the small worlds of the physics tests: boxes, balls and floors, woken like a template's objects.</summary>
internal static class Bodies
{
    /// <summary>A static box of <paramref name="size"/> centred at <paramref name="position"/>.</summary>
    public static BoxCollider StaticBox(this RuntimeYard yard, string name, Vector3 position, Vector3 size, Action<BoxCollider>? configure = null) =>
        yard.Spawn<BoxCollider>(name, box =>
        {
            box.transform.position = position;
            box.size = size;
            configure?.Invoke(box);
        });

    /// <summary>A 20 × 1 × 20 m static floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(this RuntimeYard yard) => yard.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    /// <summary>A dynamic 1 m box of <paramref name="mass"/> kg at <paramref name="position"/>.</summary>
    public static Rigidbody Crate(this RuntimeYard yard, string name, Vector3 position, float mass = 1f, Action<GameObject>? build = null)
    {
        Rigidbody? body = null;
        yard.Spawn(name, go =>
        {
            go.transform.position = position;
            go.AddComponent<BoxCollider>();
            body = go.AddComponent<Rigidbody>();
            body.mass = mass;
            build?.Invoke(go);
        });
        return body!;
    }
}
