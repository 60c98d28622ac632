using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Tests.Character;

/// <summary>
/// A runtime with the hosts' systems (physics, UI) for the character kit's tests: boxes for floors and walls, and a
/// person with the controller. Frames run at 60 a second unless a test asks for its own length.
/// </summary>
public sealed class CharacterYard : IDisposable
{
    public CharacterYard()
    {
        // Canvas units are window pixels on a 1920×1080 window.
        Yard.Runtime.ScreenWidth = 1920;
        Yard.Runtime.ScreenHeight = 1080;
    }

    public RuntimeYard Yard { get; } = RuntimeYard.WithStandardSystems();

    public ScriptedInput Scripted => Yard.Runtime.Input.Scripted;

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

    /// <summary>A person with his feet at <paramref name="feet"/>, facing −Z.</summary>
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

    /// <summary>A canvas with the on-screen stick: a base of 300 units centred at (300, 300) and its knob.</summary>
    public Joystick Joystick()
    {
        Joystick? stick = null;
        Yard.Spawn("HudCanvas", go =>
        {
            go.AddComponent<Canvas>();
            var stickBase = Element(go.transform, "JoystickBase", new Vector2(300f, 300f), new Vector2(300f, 300f));
            stickBase.gameObject.AddComponent<Image>().circle = true;
            var knob = Element(stickBase.transform, "Knob", Vector2.Zero, new Vector2(120f, 120f));
            knob.anchorMin = knob.anchorMax = new Vector2(0.5f, 0.5f);
            knob.gameObject.AddComponent<Image>().raycastTarget = false;
            stick = stickBase.gameObject.AddComponent<Joystick>();
            stick.knob = knob;
        });
        return stick!;
    }

    /// <summary>A UI element placed by its centre from its parent's lower-left corner.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = centre;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>Presses a pointer button at a window point and runs a frame.</summary>
    public void Press(Vector2 at, PointerButton button = PointerButton.Left)
    {
        Scripted.Pointer = at;
        Scripted.PressButton(button);
        Frame();
    }

    /// <summary>Moves the pointer (held or not) to a window point and runs a frame.</summary>
    public void MoveTo(Vector2 at)
    {
        Scripted.Pointer = at;
        Frame();
    }

    public void Release(PointerButton button = PointerButton.Left)
    {
        Scripted.ReleaseButton(button);
        Frame();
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
