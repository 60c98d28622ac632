using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Physics;
using Tovrin.Engine.UI;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Mission;
using Tovrin.Game.State;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Tests.Pulls;

/// <summary>
/// A flat ground with physics, the game state, the level setup and the HUD's counters, where the
/// city's own actors (traffic cars, gang cars, the helicopter) are built as the scene builds them and
/// pulled by hand. The career level is set directly, with its catalog entry selected.
/// </summary>
public sealed class PullYard : IDisposable
{
    private readonly GameYard yard;

    public PullYard(int level = 0)
    {
        yard = new GameYard(("Pulls", Build));
        StandardSystems.Install(yard.Runtime, new SilentAudioBackend());
        yard.Load("Pulls", frames: 2);
        if (level <= 0) return;
        Levels.Level = level;
        Game.SelectedLevel = Game.LevelsDataList[level - 1];
    }

    /// <summary>Where the hero stands when the tests pull: on the ground, 15 m east of the origin.</summary>
    public static readonly Vector3 HeroSpot = new(15f, 0f, 0f);

    public GameManager Game => GameManager.Instance!;

    public LevelManager Levels => LevelManager.Instance!;

    public PlayUI Hud => PlayUI.Instance!;

    public IReadOnlyList<string> Log => yard.Log;

    public void Frames(int count) => yard.Frames(count);

    public void Seconds(float seconds) => yard.Frames((int)MathF.Round(seconds * 60f));

    /// <summary>Runs frame by frame until <paramref name="done"/> holds, failing after <paramref name="seconds"/>.</summary>
    public void Until(Func<bool> done, float seconds, string what)
    {
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            if (done()) return;
            yard.Frame();
        }
        Assert.Fail($"Not within {seconds} s: {what}");
    }

    /// <summary>A city traffic car at <paramref name="at"/>, nose along <paramref name="yaw"/>, with no lanes to drive.</summary>
    public GameObject TrafficCar(Vector3 at, float yaw = 0f) => Spawn("TrafficCar", CityCars.Traffic, at, yaw);

    /// <summary>A gang car at the first of <paramref name="route"/>'s points, as a gang-car mission places it.</summary>
    public GameObject GangCar(IReadOnlyList<Vector3> route)
    {
        var group = new GameObject("Level");
        return GangCars.Car(group.transform, route, new Engine.Rendering.Material(Vector4.One));
    }

    public GameObject Helicopter(Vector3 at) => Spawn("Helicopter", () => MissionHelicopter.Build("Helicopter"), at, 0f);

    /// <summary>The level's helicopter flight (an empty stand-in: the pull only switches it off).</summary>
    public GameObject HelicopterPath => LevelsData.Instance!.HelicopterPath!;

    /// <summary>
    /// The rope strikes <paramref name="actor"/> on its side facing the hero, a metre up, with the hero
    /// at <see cref="HeroSpot"/>, through whichever pull answer the actor has.
    /// </summary>
    public void Pull(GameObject actor)
    {
        var hit = actor.transform.position + new Vector3(1f, 1f, 0f);
        if (actor.GetComponent<MoveTowardsPlayer>() is { } traffic) traffic.MoveToPlayer(HeroSpot, hit);
        else if (actor.GetComponent<WayPointsMovement>() is { } gang) gang.MoveToPlayer(HeroSpot, hit);
        else if (actor.GetComponent<HelicopterMoving>() is { } helicopter) helicopter.MoveTowardsPlayer(HeroSpot, hit);
        else if (actor.GetComponent<Patrol>() is { } patrol) patrol.MoveTowardsPlayer(HeroSpot, hit);
        else actor.GetComponent<PedestrianWalk>()!.MoveTowardsPlayer(HeroSpot, hit);
    }

    /// <summary>A stand-in for someone a thrown car may meet: a capsule mover with health, tagged <paramref name="tag"/>.</summary>
    public Health Person(string tag, Vector3 at)
    {
        var person = new GameObject(tag) { tag = tag };
        person.transform.position = at;
        person.AddComponent<CharacterController>();
        return person.AddComponent<Health>();
    }

    public void Dispose() => yard.Dispose();

    private static GameObject Spawn(string name, Func<GameObject> build, Vector3 at, float yaw) =>
        EngineObject.Instantiate(new Template(name, build), at, Mathx.Euler(0f, yaw, 0f));

    private static void Build()
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(600f, 1f, 600f);
        GameManagerObject.Create();
        new GameObject("LevelManager").AddComponent<LevelManager>();
        var hud = new GameObject("PlayUI").AddComponent<PlayUI>();
        hud.TotalCarsToHitText = Counter("TotalCarsToHitText");
        hud.TotalHelicopterToHitText = Counter("TotalHelicopterToHitText");
        var level = new GameObject("Level").AddComponent<LevelsData>();
        level.IsCarsHitLevel = true;
        level.HelicopterPath = new GameObject("HelicopterPath");
        level.HelicopterPath.transform.SetParent(level.transform, false);
    }

    private static Text Counter(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Text>();
    }
}
