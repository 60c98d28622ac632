using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Game.Audio;
using Tovrin.Game.Mission;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Tests.Rope;

using Player = Tovrin.Game.Hero.Player;

/// <summary>
/// The rope on a floor of its own: the hero standing at the origin facing −Z, the camera 5 m behind
/// him and a little above, the gauge on a HUD, the stick, a sound manager, and targets put where a test wants them.
/// </summary>
public sealed class RopeYard : IDisposable
{
    private readonly GameYard yard;

    public RopeYard()
    {
        yard = new GameYard(("Rope", Build));
        StandardSystems.Install(yard.Runtime, new SilentAudioBackend());
        yard.Load("Rope", 3);
        yard.MarkLog();
    }

    public Player Rope { get; private set; } = null!;
    public GameObject Hero { get; private set; } = null!;
    public ThirdPersonController Controller { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public Image Gauge { get; private set; } = null!;
    public Joystick Stick { get; private set; } = null!;
    public SoundManager Sound { get; private set; } = null!;
    public RadialBlur Blur { get; private set; } = null!;
    public Transform Camera => Rope.transform;
    public LineRenderer Line => Rope.Rope!;
    public GameObject Coil => Rope.RopeSpiral!;
    public IReadOnlyList<string> Log => yard.Log;

    /// <summary>Where the camera stands: behind the hero's head, looking along −Z through it.</summary>
    public static readonly Vector3 CameraSpot = new(0f, 2.4f, 5f);

    public void Frame() => yard.Frame();

    public void Frames(int count) => yard.Frames(count);

    /// <summary>Whole frames covering <paramref name="seconds"/> of the clock (game time at time scale 1; real time always).</summary>
    public void Advance(float seconds) => yard.Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Turns the camera to look at <paramref name="point"/> (no roll).</summary>
    public void Aim(Vector3 point) => Camera.LookAt(point);

    /// <summary>A solid box, static, its centre at <paramref name="centre"/>.</summary>
    public GameObject Box(string name, Vector3 centre, Vector3 size, string tag = "Untagged")
    {
        var box = new GameObject(name) { tag = tag };
        box.transform.position = centre;
        box.AddComponent<BoxCollider>().size = size;
        return box;
    }

    /// <summary>Starts writing down each physics step of the rope from now on.</summary>
    public RopeWatch Watch()
    {
        var watch = new GameObject("Watch").AddComponent<RopeWatch>();
        watch.rope = Rope;
        watch.hero = Hero.transform;
        return watch;
    }

    /// <summary>Throws, then runs frames until the throw's ray has been cast (the wind-up's half second of real time).</summary>
    public void ThrowAndRelease()
    {
        Rope.ThrowRope();
        Advance(Player.WindUpSeconds + 0.02f);
    }

    private void Build()
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);

        Hero = new GameObject("Hero") { tag = "Player" };
        Hero.AddComponent<CharacterController>();
        Controller = Hero.AddComponent<ThirdPersonController>();
        Animator = new GameObject("Figure").AddComponent<Animator>();
        Animator.transform.SetParent(Hero.transform, false);
        var hand = Point(Hero.transform, "LineStartPoint", new Vector3(0.35f, 1.3f, -0.3f));
        var rest = Point(hand, "SpiralParent", Vector3.Zero);
        var coil = Point(rest, "RopeSpiral", Vector3.Zero).gameObject;
        coil.SetActive(false);

        var camera = new GameObject("Camera");
        camera.transform.position = CameraSpot;
        camera.transform.LookAt(new Vector3(0f, 1.55f, 0f));
        // An orbit that follows nobody, so the camera stays where a test puts it; the rope frames its view with it.
        camera.AddComponent<ThirdPersonCamera>();
        camera.AddComponent<Tovrin.Game.Hero.ShoulderView>().hero = Hero.transform;
        Blur = camera.AddComponent<RadialBlur>();
        Blur.enabled = false;
        var speed = Point(camera.transform, "SpeedEffect", Vector3.Zero).gameObject;
        speed.SetActive(false);
        Stick = new GameObject("Stick").AddComponent<Joystick>();

        Rope = camera.AddComponent<Player>();
        Rope.HeroPlayer = Hero;
        Rope.LineStartPoint = hand;
        Rope.SpiralParent = rest.gameObject;
        Rope.RopeSpiral = coil;
        Rope.Rope = new GameObject("Rope").AddComponent<LineRenderer>();
        Rope.SpeedEffect = speed;
        Rope.PlayerAnimator = Animator;
        Rope.JoyStick = Stick;

        Gauge = new GameObject("RopeFillBar").AddComponent<Image>();
        new GameObject("PlayUI").AddComponent<PlayUI>().RopeFillBar = Gauge;
        Sound = new GameObject("Sound").AddComponent<SoundManager>();
    }

    private static Transform Point(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        return go.transform;
    }

    public void Dispose() => yard.Dispose();
}
