using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Game.Actors;
using Tovrin.Game.Mission;
using Tovrin.Game.State;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Destruction;

/// <summary>
/// A small street for the destruction rules on the standard systems: the game state, a HUD with the
/// people counter and the end panels, the level setup (its tutorial car hidden), the traffic spawner
/// whose player stands at the origin (it spawns nothing itself), and one camera at the origin looking
/// along −Z as far as 500 m. Actors are made by the test: traffic, people, wrecks of its own.
/// </summary>
public sealed class DestructionYard : IDisposable
{
    public const string WreckName = "Wreck";

    private readonly GameYard yard;

    public DestructionYard()
    {
        yard = new GameYard(("Street", Build));
        StandardSystems.Install(yard.Runtime, new SilentAudioBackend());
        yard.Load("Street", frames: 2);
        yard.MarkLog();
    }

    /// <summary>What every actor of the yard leaves behind: an empty object named <see cref="WreckName"/>.</summary>
    public static Template Wreck { get; } = new(WreckName, () => new GameObject(WreckName));

    public GameManager Game => GameManager.Instance!;

    public PlayUI Hud => PlayUI.Instance!;

    public LevelManager Levels => LevelManager.Instance!;

    public TrafficSpawner Spawner => TrafficSpawner.Instance!;

    public IReadOnlyList<string> Log => yard.Log;

    /// <summary>Career level <paramref name="level"/>, as the level setup leaves it once the mission runs.</summary>
    public void Career(int level)
    {
        Game.IsFreeMode = Game.IsTutorialMode = false;
        Game.SelectedLevel = Game.LevelsDataList[level - 1];
        Levels.Level = level;
    }

    public void Tutorial()
    {
        Game.IsFreeMode = false;
        Game.IsTutorialMode = true;
    }

    public void Frames(int count) => yard.Frames(count);

    public void Seconds(float seconds) => yard.Frames((int)MathF.Round(seconds * 60f));

    /// <summary>Off the streets: destroyed, or kept switched off by the spawner to be sent out again.</summary>
    public static bool Gone(GameObject actor) => actor.IsDestroyed || !actor.activeInHierarchy;

    /// <summary>Every live object of that name in the scene.</summary>
    public int Count(string name) => EngineObject.FindObjectsOfType<Transform>().Count(t => t.name == name && !t.gameObject.IsDestroyed);

    /// <summary>A traffic car with its body, counted by the spawner, blowing up into <see cref="Wreck"/>.</summary>
    public DestroyActor Car(Vector3 at, float yaw = 0f)
    {
        var car = Body("Car", at, yaw);
        car.tag = "Car";
        var actor = car.AddComponent<DestroyActor>();
        actor.vehicle = true;
        actor.myRoot = car;
        actor.myBody = car.GetComponentInChildren<MeshRenderer>();
        actor.explodedBody = Wreck;
        Spawner.Adopt(car, TrafficKind.Vehicle);
        return actor;
    }

    /// <summary>A passer-by with his body, counted by the spawner.</summary>
    public DestroyActor Walker(Vector3 at)
    {
        var person = Body("Pedestrian", at, 0f);
        var actor = person.AddComponent<DestroyActor>();
        actor.human = true;
        actor.myRoot = person;
        actor.myBody = person.GetComponentInChildren<MeshRenderer>();
        Spawner.Adopt(person, TrafficKind.Pedestrian);
        return actor;
    }

    /// <summary>A mission person of that name and tag, burning into <see cref="Wreck"/>.</summary>
    public DestroyHuman Person(string name, string tag = "Enemy", Vector3 at = default)
    {
        var person = new GameObject(name) { tag = tag };
        person.transform.position = at;
        var burns = person.AddComponent<DestroyHuman>();
        burns.FiredBody = Wreck;
        return burns;
    }

    public void Dispose() => yard.Dispose();

    private static GameObject Body(string name, Vector3 at, float yaw)
    {
        var root = new GameObject(name);
        root.transform.position = at;
        root.transform.rotation = Mathx.Euler(0f, yaw, 0f);
        MeshRenderer.CreatePart(root.transform, "Body", Mesh.Box(new Vector3(1.8f, 1.4f, 4.4f)), new Material(Vector4.One), new Vector3(0f, 0.7f, 0f));
        return root;
    }

    private static void Build()
    {
        GameManagerObject.Create().GetComponent<GameManager>()!.IsFreeMode = true;
        var hud = new GameObject("PlayUI").AddComponent<PlayUI>();
        hud.UICanvas = new GameObject("UICanvas").AddComponent<Canvas>();
        hud.TotalEnemiesToHitText = new GameObject("TotalEnemiesToHitText").AddComponent<Text>();
        hud.LevelCompleteMainPanel = Hidden("LevelCompleteMainPanel");
        hud.LevelCompletePanel = Hidden("LevelCompletePanel");
        hud.TutorialCompleteMainPanel = Hidden("TutorialCompleteMainPanel");
        hud.TutorialCompletePanel = Hidden("TutorialCompletePanel");
        hud.RateUsOnTutorialPanel = Hidden("RateUsOnTutorialPanel");
        var levels = new GameObject("LevelManager").AddComponent<LevelManager>();
        levels.TutorialModeCar = Hidden("PlayerCar");

        var player = new GameObject("Player");
        var spawner = new GameObject("TrafficSpawner").AddComponent<TrafficSpawner>();
        spawner.player = player.transform;
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.farClipPlane = 500f;
        spawner.viewCamera = camera;
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
