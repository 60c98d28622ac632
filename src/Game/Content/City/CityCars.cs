using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Actors;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The city's cars, built by the vehicle kit's factory: traffic in a dozen everyday paints, and
/// patrol cars in white with a blue band and a flashing red-and-blue light bar on the roof. All are tagged
/// "Car" (they are traffic to the game's rules) and carry an AI driver on the current lanes. Their
/// fixed parts are folded into one mesh per paint (<see cref="CarBodyBaker"/>), so a car is one draw and its wheels.
/// </summary>
internal static class CityCars
{
    public const string CarTag = "Car";

    private static readonly RuntimeLocal<Looks> looks = new();
    private static readonly RuntimeLocal<Counter> made = new();

    private static readonly Vector4[] Paints =
    [
        new(0.82f, 0.16f, 0.14f, 1f), new(0.14f, 0.34f, 0.72f, 1f), new(0.95f, 0.78f, 0.18f, 1f), new(0.18f, 0.55f, 0.32f, 1f),
        new(0.93f, 0.93f, 0.9f, 1f), new(0.16f, 0.16f, 0.18f, 1f), new(0.6f, 0.62f, 0.66f, 1f), new(0.5f, 0.12f, 0.2f, 1f),
        new(0.95f, 0.5f, 0.15f, 1f), new(0.35f, 0.7f, 0.85f, 1f), new(0.4f, 0.3f, 0.22f, 1f), new(0.2f, 0.22f, 0.4f, 1f),
    ];

    private sealed class Looks
    {
        public readonly Material[] Paints = Array.ConvertAll(CityCars.Paints, p => new Material(p) { name = "CarPaint" });
        public readonly Material PatrolWhite = new(new Vector4(0.95f, 0.96f, 0.97f, 1f)) { name = "CarPaint" };
        public readonly Material Band = new(new Vector4(0.1f, 0.25f, 0.7f, 1f)) { name = "PatrolBand" };
        public readonly Material BarBase = new(new Vector4(0.12f, 0.12f, 0.14f, 1f)) { name = "PatrolBarBase" };
        public readonly Material Red = new(new Vector4(1f, 0.15f, 0.12f, 1f)) { name = "PatrolRed", emission = new Vector4(1f, 0.1f, 0.08f, 1f) };
        public readonly Material Blue = new(new Vector4(0.2f, 0.4f, 1f, 1f)) { name = "PatrolBlue", emission = new Vector4(0.15f, 0.35f, 1f, 1f) };
        public readonly Mesh BandMesh = Mesh.Box(new Vector3(CarFactory.Width + 0.03f, 0.14f, CarFactory.Length - 0.3f));
        public readonly Mesh BarMesh = Mesh.Box(new Vector3(1.2f, 0.1f, 0.3f));
        public readonly Mesh LampMesh = Mesh.Box(new Vector3(0.45f, 0.14f, 0.26f));
        public readonly CarBodyBaker Baker = new();
    }

    private sealed class Counter
    {
        public int Cars;
    }

    public static GameObject Traffic()
    {
        var look = looks.Value ??= new Looks();
        var paint = look.Paints[GameRandom.Range(0, look.Paints.Length)];
        var car = CarFactory.Build(CityTemplates.TrafficCarName, paint);
        look.Baker.Fold(car, paint);
        return Driven(car);
    }

    public static GameObject Patrol()
    {
        var look = looks.Value ??= new Looks();
        var car = CarFactory.Build(CityTemplates.PatrolCarName, look.PatrolWhite);
        Part(car, "Band", look.BandMesh, look.Band, new Vector3(0f, 0.72f, 0f));
        Part(car, "LightBar", look.BarMesh, look.BarBase, new Vector3(0f, 1.58f, 0.25f));
        var lights = car.AddComponent<PatrolLights>();
        lights.red = Part(car, "LightRed", look.LampMesh, look.Red, new Vector3(-0.3f, 1.68f, 0.25f));
        lights.blue = Part(car, "LightBlue", look.LampMesh, look.Blue, new Vector3(0.3f, 1.68f, 0.25f));
        look.Baker.Fold(car, look.PatrolWhite);
        var driven = Driven(car);
        driven.GetComponent<AIDriver>()!.cruiseSpeed = 11f;
        return driven;
    }

    /// <summary>The spawner's mix: a patrol car every <see cref="CityTemplates.PatrolEvery"/>th car.</summary>
    public static GameObject Next()
    {
        var counter = made.Value ??= new Counter();
        return counter.Cars++ % CityTemplates.PatrolEvery == CityTemplates.PatrolEvery - 1 ? Patrol() : Traffic();
    }

    private static GameObject Driven(GameObject car)
    {
        car.tag = CarTag;
        // Only the wheels turn on a city car, so one sphere settles its parts for the culling.
        CullGroups.Gather(car.transform);
        var driver = car.AddComponent<AIDriver>();
        driver.cruiseSpeed = GameRandom.Range(8.5f, 11f);
        ActorPulls.TrafficCar(car);
        ActorWrecks.TrafficCar(car);
        return car;
    }

    private static MeshRenderer Part(GameObject car, string name, Mesh mesh, Material material, Vector3 position) =>
        MeshRenderer.CreatePart(car.transform, name, mesh, material, position);
}
