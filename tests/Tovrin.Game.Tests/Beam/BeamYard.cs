using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Hero;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Tests.Beam;

/// <summary>
/// A hero on a floor with his beam rigged, and a view 4 m behind him at eye height looking along −Z
/// through his own capsule, as the gameplay camera does; targets are put in the beam's way.
/// </summary>
public sealed class BeamYard : IDisposable
{
    /// <summary>The view's height, inside the hero's 1.8 m capsule.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>How far ahead of the view the beam ends when it burns nothing.</summary>
    public const float DefaultEnd = 40f;

    private readonly GameYard yard;

    public BeamYard()
    {
        yard = new GameYard(("Beam", Build));
        StandardSystems.Install(yard.Runtime, new SilentAudioBackend());
        yard.Load("Beam", frames: 10);
    }

    public TovrinPlayer Powers { get; private set; } = null!;

    public Transform View { get; private set; } = null!;

    public Vector3 DefaultEndPoint => View.position + new Vector3(0f, 0f, -DefaultEnd);

    public IReadOnlyList<string> Log => yard.Log;

    public void Frames(int count) => yard.Frames(count);

    /// <summary>A box in the beam's way, its near face <paramref name="ahead"/> metres in front of the view; dynamic bodies start kinematic, as the city's loose props do.</summary>
    public GameObject Box(string tag, float ahead, float mass = 0f, float size = 1f)
    {
        var box = new GameObject(tag + "Box") { tag = tag };
        box.transform.position = new Vector3(0f, EyeHeight, View.position.Z - ahead - size / 2f);
        box.AddComponent<BoxCollider>().size = new Vector3(size);
        if (mass > 0f)
        {
            var body = box.AddComponent<Rigidbody>();
            body.mass = mass;
            body.isKinematic = true;
            body.useGravity = false;
        }
        yard.Frames(2);
        return box;
    }

    /// <summary>A static wall along the view, its face <paramref name="toRight"/> metres to the right of the hero's middle.</summary>
    public void WallToTheRight(float toRight)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(toRight + 0.5f, 2f, 0f);
        wall.AddComponent<BoxCollider>().size = new Vector3(1f, 4f, 20f);
        yard.Frames(2);
    }

    /// <summary>Starts the beam and lets it aim for a frame.</summary>
    public void Fire()
    {
        Powers.EnableEyeFire();
        Assert.True(Powers.IsEyeFiring, "the hero on the floor may fire");
        yard.Frame();
    }

    public void Dispose() => yard.Dispose();

    private void Build()
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(300f, 1f, 300f);

        var hero = new GameObject("Hero") { tag = "Player" };
        hero.AddComponent<CharacterController>();
        hero.AddComponent<ThirdPersonController>();
        Powers = hero.AddComponent<TovrinPlayer>();
        Powers.EyeFireStartPoint = Point(hero.transform, "Eyes", new Vector3(0f, 1.65f, -0.15f)).transform;

        var view = new GameObject("View");
        view.transform.position = new Vector3(0f, EyeHeight, 4f);
        View = view.transform;
        Powers.ThirdPersonCamera = view;
        Powers.EyeFireEndPoint = Point(View, "EyeFireEndPoint", new Vector3(0f, 0f, -DefaultEnd)).transform;
        Powers.EyeFire = Point(hero.transform, "EyeFire", Vector3.Zero);
        Powers.EyeFireLine = Powers.EyeFire.AddComponent<LineRenderer>();
        Powers.EyeFire.SetActive(false);
        Powers.RedFlare = Point(null, "RedFlare", Vector3.Zero).transform;
        Powers.RedFlare.gameObject.SetActive(false);
        Powers.DragCamera = new GameObject("DragCamera");
    }

    private static GameObject Point(Transform? parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }
}
