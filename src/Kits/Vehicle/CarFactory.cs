using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Vehicle;

/// <summary>
/// Builds a drivable car from primitives: painted body, glass cabin with a roof, bumpers, head and
/// tail lights, four wheels that spin (the front two steer), a dynamic rigid body with a box over
/// the body and a ball under each wheel, and a <see cref="CarController"/>. The car stands with
/// its wheels on the ground at its object's origin, nose along −Z. Traffic adds an <see cref="AIDriver"/>.
/// </summary>
public static class CarFactory
{
    public const float Length = 4.4f;
    public const float Width = 1.8f;
    public const float WheelRadius = 0.36f;
    private const float AxleX = 0.82f;
    private const float AxleZ = 1.35f;

    public static GameObject Build(string name, Material paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var parts = CarParts.Shared;
        var car = new GameObject(name);
        var body = car.AddComponent<Rigidbody>();
        body.mass = 1400f;
        // The tyres are the car controller's; the body itself slides freely.
        body.friction = 0.1f;
        var box = car.AddComponent<BoxCollider>();
        box.size = new Vector3(Width, 0.95f, Length);
        box.center = new Vector3(0f, 0.825f, 0f);
        car.AddComponent<CarController>();

        Part(car, "Body", parts.Chassis, paint, new Vector3(0f, 0.65f, 0f));
        Part(car, "Cabin", parts.Cabin, parts.Glass, new Vector3(0f, 1.2f, 0.25f));
        Part(car, "Roof", parts.Roof, paint, new Vector3(0f, 1.49f, 0.25f));
        Part(car, "FrontBumper", parts.Bumper, parts.Trim, new Vector3(0f, 0.45f, -Length * 0.5f - 0.04f));
        Part(car, "RearBumper", parts.Bumper, parts.Trim, new Vector3(0f, 0.45f, Length * 0.5f + 0.04f));
        for (int side = -1; side <= 1; side += 2)
        {
            Part(car, side < 0 ? "HeadlightLeft" : "HeadlightRight", parts.Lamp, parts.Headlight, new Vector3(side * 0.6f, 0.78f, -Length * 0.5f - 0.01f));
            Part(car, side < 0 ? "TaillightLeft" : "TaillightRight", parts.Lamp, parts.Taillight, new Vector3(side * 0.62f, 0.8f, Length * 0.5f + 0.01f));
        }
        Wheel(car, "WheelFrontLeft", new Vector3(-AxleX, WheelRadius, -AxleZ), steers: true);
        Wheel(car, "WheelFrontRight", new Vector3(AxleX, WheelRadius, -AxleZ), steers: true);
        Wheel(car, "WheelRearLeft", new Vector3(-AxleX, WheelRadius, AxleZ), steers: false);
        Wheel(car, "WheelRearRight", new Vector3(AxleX, WheelRadius, AxleZ), steers: false);
        return car;
    }

    private static MeshRenderer Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 position) =>
        MeshRenderer.CreatePart(parent.transform, name, mesh, material, position);

    private static void Wheel(GameObject car, string name, Vector3 position, bool steers)
    {
        var parts = CarParts.Shared;
        var pivot = new GameObject(name);
        pivot.transform.SetParent(car.transform, false);
        pivot.transform.localPosition = position;
        var spin = pivot.AddComponent<WheelSpin>();
        spin.car = car.transform;
        spin.radius = WheelRadius;
        spin.steers = steers;
        spin.wheelBase = AxleZ * 2f;
        // The cylinders stand along Y; laid on their side they turn about the axle (X).
        var tyre = Part(pivot, "Tyre", parts.Tyre, parts.Rubber, Vector3.Zero);
        tyre.transform.localRotation = Mathx.Euler(0f, 0f, 90f);
        tyre.detail = parts.TyreDetail;
        var hub = Part(pivot, "Hub", parts.Hub, parts.Chrome, Vector3.Zero);
        hub.transform.localRotation = Mathx.Euler(0f, 0f, 90f);
        hub.detail = parts.HubDetail;

        // The ball the wheel rides on sits on its own object, so spinning and steering never move it.
        var contact = new GameObject(name + "Contact");
        contact.transform.SetParent(car.transform, false);
        contact.transform.localPosition = position;
        contact.AddComponent<SphereCollider>().radius = WheelRadius;
    }
}
