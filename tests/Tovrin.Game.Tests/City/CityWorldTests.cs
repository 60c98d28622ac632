/*
 * Loads the game scene without a window and holds it against a CityPlan generated separately from
 * the default seed. Each test gets a freshly loaded scene from the constructor, then probes it
 * with rays, a falling body or a few seconds of simulated time. The positions come from the plan
 * and the answers from the engine, so the checks hold only while the scene is built from the same
 * seed.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Physics;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Mission;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.City;

/// <summary>The game scene's city built headless: what stands is solid and tagged, the water and the lot are triggers, the props lie still.</summary>
public sealed class CityWorldTests : IDisposable
{
    private static readonly CityPlan Plan = CityPlan.Generate(CityPlan.DefaultSeed);
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-cityworld-").FullName;
    private readonly HeadlessHost game;

    public CityWorldTests()
    {
        game = HeadlessHost.Create(dataDir);
        game.LoadScene(GamePlayScene.SceneName);
    }

    [Fact]
    public void The_scene_loads_with_its_lanes_walks_and_a_waiting_spawner()
    {
        // Leaving off the first letter catches both "Error" and "error" in a case-sensitive
        // search.
        Assert.DoesNotContain(game.Log, line => line.Contains("rror", StringComparison.Ordinal));
        Assert.NotNull(LaneGraph.Current);
        Assert.NotNull(NavGraphs.Current);
        var spawner = TrafficSpawner.Instance!;
        Assert.Equal((24, 40), (spawner.maxVehicles, spawner.maxPedestrians));
        var car = EngineObject.Instantiate(spawner.vehicleTemplate!, CityPlan.Junction(1, 1), Quaternion.Identity);
        Assert.Equal("Car", car.tag);
        Assert.NotNull(car.GetComponent<AIDriver>());
    }

    [Fact]
    public void Every_building_is_a_FreeClimb_collider_from_its_walls_to_its_roof()
    {
        foreach (var lot in Plan.Buildings)
        {
            // Starting 300 m above the base, a 400 m ray still reaches 100 m below it, so a miss
            // means there is no collider at all.
            Assert.True(Physics.Raycast(lot.Centre + Vector3.UnitY * 300f, -Vector3.UnitY, 400f, out var down), $"nothing over {lot}");
            Assert.Equal("FreeClimb", down.collider.gameObject.tag);
            // Only a lower bound, because the ray may meet something standing on the roof first.
            Assert.True(down.point.Y >= lot.Centre.Y + lot.Height - 0.01f, $"the roof of {lot} is at {down.point.Y}");
            // From the pavement beside it, at head height, the ray meets the wall.
            var from = lot.Centre + new Vector3(0f, 1.6f, lot.Size.Y / 2f + 1.5f);
            Assert.True(Physics.Raycast(from, -Vector3.UnitZ, 3f, out var wall), $"no wall on {lot}");
            Assert.Equal("FreeClimb", wall.collider.gameObject.tag);
        }
    }

    [Theory]
    [InlineData(-40f, true)]
    [InlineData(6f, false)]
    public void A_body_falling_into_the_sea_enters_the_Water_trigger_and_one_on_the_promenade_does_not(float offShore, bool wet)
    {
        var drop = new GameObject("Dropped");
        // Negative offsets go out to sea. A free fall of 4 m takes about 0.9 s, well within the 3
        // s run below.
        drop.transform.position = new Vector3(30f, 4f, Plan.WaterEdgeZ + offShore);
        drop.AddComponent<BoxCollider>().size = Vector3.One;
        drop.AddComponent<Rigidbody>().mass = 50f;
        var touched = drop.AddComponent<TriggerLog>();
        game.Advance(3f);
        Assert.Equal(wet, touched.Tags.Contains("Water"));
    }

    [Fact]
    public void Only_the_tutorials_bay_is_a_Parking_trigger_and_the_loose_props_lie_asleep()
    {
        // A trigger over the whole lot would end the tutorial before its parking stage.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<BoxCollider>(), c => c.gameObject.tag == "Parking");
        // The bay is switched off at the start, so the search above passes over it and it has to
        // be reached through LevelManager.
        var bay = LevelManager.Instance!.TutorialModeParkingPoint!;
        Assert.Equal(("Parking", true, false), (bay.tag, bay.GetComponent<BoxCollider>()!.isTrigger, bay.activeInHierarchy));

        // Gives the props time to settle, as a body falls asleep only after lying still for a
        // while.
        game.Advance(4f);
        var props = EngineObject.FindObjectsOfType<Rigidbody>().Where(b => b.gameObject.tag == "Props").ToList();
        Assert.InRange(props.Count, 20, 60);
        Assert.All(props, p => Assert.False(p.isKinematic));
        Assert.All(props, p => Assert.True(p.IsSleeping(), $"{p.name} at {p.transform.position} is awake"));
    }

    public void Dispose()
    {
        // The host was created on this folder, so it is shut down before the folder is deleted.
        game.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Keeps the tag of each trigger its object enters, so a test can ask afterwards what was
    /// touched.
    /// </summary>
    private sealed class TriggerLog : Behaviour
    {
        public readonly List<string> Tags = [];

        protected override void OnTriggerEnter(Collider other) => Tags.Add(other.gameObject.tag);
    }
}
