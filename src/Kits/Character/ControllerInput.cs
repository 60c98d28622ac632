using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Character;

/// <summary>
/// Copies the player's controls into the controller every frame: the on-screen stick while a finger
/// holds it, the keyboard axes (W A S D, arrows) otherwise; Space jumps, Left Shift sprints. While
/// the stick's <see cref="Joystick.CanUseJoyStick"/> is false, or the game's <see cref="canMove"/>
/// says no, nothing is copied and the movement input keeps its last value.
/// </summary>
public sealed class ControllerInput : Behaviour
{
    public ThirdPersonController? controller;

    public Joystick? joystick;

    /// <summary>The game's own rule for when the stick may steer; unset, it always may.</summary>
    public Func<bool>? canMove;

    /// <summary>Held by an on-screen sprint button.</summary>
    public bool sprintHeld;

    /// <summary>
    /// The keys read here for a jump and a sprint. A scene whose on-screen jump and sprint buttons
    /// carry these keys themselves (so a hidden button's key is locked with it) sets them to <see cref="Key.None"/>.
    /// </summary>
    public Key jumpKey = Key.Space;
    public Key sprintKey = Key.LeftShift;

    /// <summary>Whether the movement input is copied this frame.</summary>
    public bool movementAllowed =>
        (joystick == null || joystick.CanUseJoyStick) && (canMove == null || canMove());

    protected override void Awake() => controller ??= GetComponent<ThirdPersonController>();

    protected override void Update()
    {
        if (controller == null) return;
        if (movementAllowed) controller.MovementInput = ReadStick();
        if (jumpKey != Key.None && Input.GetKeyDown(jumpKey)) controller.Jump();
        controller.sprint = sprintHeld || (sprintKey != Key.None && Input.GetKey(sprintKey));
    }

    private Vector2 ReadStick()
    {
        if (joystick != null && joystick.isHeld) return joystick.Direction;
        var keys = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        return keys.LengthSquared() > 1f ? Vector2.Normalize(keys) : keys;
    }
}
