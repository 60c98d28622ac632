/*
 * Sets up a headless runtime holding a repeatable physics scene and moves its traffic on request.
 * Loading the scene in the constructor calls back through CityContent and CityScene into Build,
 * which creates the bodies and fills the traffic and crate lists that Advance works on. Advance
 * does not step the physics itself; it only writes positions and throws crates, in units of
 * StepSeconds.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Physics;

namespace Tovrin.Bench;

/// <summary>
/// The physics benchmarks' city: 2,000 static blocks 8 × h × 8 m on a grid of 16 m over a floor,
/// 40 kinematic cars on straight lanes, 60 kinematic people on the pavements and 10 dynamic
/// crates. <see cref="Advance"/> moves the traffic by its transforms, as the game's traffic moves.
/// </summary>
internal sealed class BenchCity : IDisposable
{
    public const int Columns = 50;
    public const int Rows = 40;
    public const float Spacing = 16f;
    public const float StepSeconds = 0.02f;

    private readonly ScratchFolder scratch = new();
    private readonly Runtime.Scope scope;
    private readonly List<(Transform Body, Vector3 Velocity)> traffic = new();
    private readonly List<Rigidbody> crates = new();
    /// <summary>
    /// The fixed seed repeats the same city and throws on each run. Build and Advance draw from
    /// this one sequence, so an added or reordered draw changes everything after it.
    /// </summary>
    private readonly Random random = new(7);
    private int steps;

    public BenchCity()
    {
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new CityContent(this),
            SettingsPath = AppPaths.Under(scratch.Path).SettingsFile,
            PrepareScenesOnWorker = false,
        });
        StandardSystems.Install(Runtime, new SilentAudioBackend());
        // The full name is needed because the Runtime property hides the class of that name here.
        scope = Tovrin.Engine.Runtime.Enter(Runtime);
        // Build runs inside this call, before Physics is assigned, so it must not use that
        // property.
        Runtime.LoadSceneNow(CityContent.SceneName);
        Physics = Runtime.GetSystem<PhysicsSystem>()!;
    }

    public GameRuntime Runtime { get; }

    public PhysicsSystem Physics { get; }

    public static float Width => Columns * Spacing;

    public static float Depth => Rows * Spacing;

    /// <summary>Moves the traffic one step along its lanes (wrapping at the city's edge) and now and then throws a crate.</summary>
    public void Advance()
    {
        for (int i = 0; i < traffic.Count; i++)
        {
            var (body, velocity) = traffic[i];
            var p = body.position + velocity * StepSeconds;
            // One subtraction is enough, as a car moves at most 0.3 m a step, and it keeps the
            // overshoot: 800.2 becomes 0.2.
            if (p.X > Width) p.X -= Width;
            if (p.X < 0f) p.X += Width;
            if (p.Z > Depth) p.Z -= Depth;
            if (p.Z < 0f) p.Z += Depth;
            body.position = p;
        }
        if (++steps % 50 == 0)
        {
            // Every 50th step, one second of simulated time, the next crate in turn is thrown:
            // step 50 picks crate 1, step 500 crate 0.
            var crate = crates[steps / 50 % crates.Count];
            crate.AddForce(new Vector3(random.NextSingle() - 0.5f, 1f, random.NextSingle() - 0.5f) * 6f, ForceMode.VelocityChange);
        }
    }

    public void Dispose()
    {
        // The runtime shuts down while its scope is still entered; the folder its settings path
        // points into goes last.
        Runtime.Shutdown();
        scope.Dispose();
        scratch.Dispose();
    }

    private void Build()
    {
        var floor = new GameObject("Floor");
        // Half the 1 m thickness below zero puts the floor's top at y = 0; the extra 200 m leaves
        // a 100 m margin on each side.
        floor.transform.position = new Vector3(Width / 2f, -0.5f, Depth / 2f);
        floor.AddComponent<BoxCollider>().size = new Vector3(Width + 200f, 1f, Depth + 200f);
        for (int x = 0; x < Columns; x++)
        for (int z = 0; z < Rows; z++)
        {
            float h = 5f + random.NextSingle() * 60f;
            var block = new GameObject("Block");
            // A block fills the first 8 m of its 16 m cell on both axes, leaving 8 to 16 as
            // street.
            block.transform.position = new Vector3(x * Spacing + 4f, h / 2f, z * Spacing + 4f);
            block.AddComponent<BoxCollider>().size = new Vector3(8f, h, 8f);
        }
        for (int i = 0; i < 40; i++)
        {
            // Cars keep to the streets between the blocks: half drive along X, half along Z.
            bool alongX = i % 2 == 0;
            // A car along X needs a Z lane, hence the row count. Offset 12 is mid-street: car 2
            // gets row 14, so z = 236. The factor 7 gives cars of the same direction different
            // lanes.
            float lane = (i * 7 % (alongX ? Rows : Columns)) * Spacing + 12f;
            var start = alongX ? new Vector3(random.NextSingle() * Width, 0.75f, lane) : new Vector3(lane, 0.75f, random.NextSingle() * Depth);
            var speed = 10f + random.NextSingle() * 5f;
            AddMover("Car", start, alongX ? new Vector3(speed, 0, 0) : new Vector3(0, 0, speed), go => go.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4.5f));
        }
        for (int i = 0; i < 60; i++)
        {
            // Offset 9 with a radius of 0.3 spans 8.7 to 9.3, clear of the blocks, which end at 8,
            // and of cars along X, whose boxes start at 9.75.
            float pavement = (i * 11 % Rows) * Spacing + 9f;
            var start = new Vector3(random.NextSingle() * Width, 0.9f, pavement);
            AddMover("Person", start, new Vector3(i % 2 == 0 ? 1.4f : -1.4f, 0, 0), go =>
            {
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.radius = 0.3f;
                capsule.height = 1.8f;
            });
        }
        for (int i = 0; i < 10; i++)
        {
            var crate = new GameObject("Crate");
            // The crates start at staggered heights in the first street, on z = 12, which is also
            // the lane of car 0.
            crate.transform.position = new Vector3(12f + i * 3f, 2f + i, 12f);
            crate.AddComponent<BoxCollider>();
            var body = crate.AddComponent<Rigidbody>();
            body.mass = 20f;
            crates.Add(body);
        }
    }

    private void AddMover(string name, Vector3 start, Vector3 velocity, Action<GameObject> shape)
    {
        var go = new GameObject(name);
        go.transform.position = start;
        shape(go);
        go.AddComponent<Rigidbody>().isKinematic = true;
        // Advance moves the body through this transform; the velocity is kept here and not given
        // to the Rigidbody.
        traffic.Add((go.transform, velocity));
    }

    private sealed class CityContent(BenchCity city) : IGameContent
    {
        public const string SceneName = "PhysicsCity";
        public string FirstScene => SceneName;
        public void Register(ContentRegistry registry) => registry.AddScene(new CityScene(city));
    }

    private sealed class CityScene(BenchCity city) : SceneBuilder
    {
        public override string Name => CityContent.SceneName;

        public override IEnumerable<float> Build(object? prepared)
        {
            city.Build();
            yield return 1f;
        }
    }
}
