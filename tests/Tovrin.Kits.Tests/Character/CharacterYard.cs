using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Tests.Character;

/// <summary>
/// A runtime with physics and UI for the character kit's tests: boxes for floors and walls, and a
/// person with the controller. Frames run at 60 a second unless a test asks for its own length.
/// </summary>
public sealed class CharacterYard : IDisposable
{
    public CharacterYard()
    {
        Yard.Runtime.AddSystem(new UiSystem());
        Yard.Runtime.AddSystem(new PhysicsSystem());
    }

    public RuntimeYard Yard { get; } = new();

    public IReadOnlyList<string> Log => Yard.Log;

    /// <summary>A static box centred at <paramref name="centre"/>.</summary>
    public GameObject Box(string name, Vector3 centre, Vector3 size, string tag = "Untagged") =>
        Yard.Spawn(name, go =>
        {
            go.tag = tag;
            go.transform.position = centre;
            go.AddComponent<BoxCollider>().size = size;
        });

    /// <summary>A wide floor whose top is at y = 0.</summary>
    public GameObject Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));

    /// <summary>A person standing with his feet at <paramref name="feet"/>, facing −Z.</summary>
    public ThirdPersonController Hero(Vector3 feet, Action<GameObject>? build = null)
    {
        ThirdPersonController? controller = null;
        Yard.Spawn("Hero", go =>
        {
            go.transform.position = feet;
            go.AddComponent<CharacterController>();
            controller = go.AddComponent<ThirdPersonController>();
            build?.Invoke(go);
        });
        return controller!;
    }

    public void Frame(float seconds = RuntimeYard.FrameSeconds) => Yard.Runtime.Frame(seconds);

    public void Frames(int count, float seconds = RuntimeYard.FrameSeconds)
    {
        for (int i = 0; i < count; i++) Frame(seconds);
    }

    /// <summary>Frames at 60 a second for about <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Frames((int)MathF.Round(seconds * 60f));

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing after <paramref name="seconds"/>.</summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (condition()) return;
            Frame();
        }
        Assert.Fail($"Not seen within {seconds} s: {what}");
    }

    public void Dispose() => Yard.Dispose();
}
