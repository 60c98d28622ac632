/*
 * Checks how ControllerInput turns keys and the on-screen stick into the controller's movement,
 * jump and sprint. Each test adds the component to a hero in a yard, scripts keys or the pointer,
 * and runs frames, since input reaches the controller only when a frame runs. Press and Release on
 * the yard run that frame themselves, while the Scripted calls do not.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Tests.Character;

public sealed class ControllerInputTests
{
    [Theory]
    [InlineData(true)]    // the stick's own flag
    [InlineData(false)]   // the game's rule
    public void While_the_gate_is_shut_the_movement_input_keeps_its_last_value(bool byJoystick)
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var stick = yard.Joystick();
        bool open = true;
        var hero = yard.Hero(Vector3.Zero, go => go.AddComponent<ControllerInput>());
        var input = hero.GetComponent<ControllerInput>()!;
        input.joystick = stick;
        // The lambda captures the local, so changing open later shuts or opens the gate without
        // assigning the rule again.
        if (!byJoystick) input.canMove = () => open;

        yard.Scripted.Press(Key.W);
        yard.Frames(3);
        Assert.Equal(new Vector2(0f, 1f), hero.MovementInput);

        if (byJoystick) stick.CanUseJoyStick = false;
        else open = false;
        // The keys change from W to D behind the shut gate, so an unchanged (0, 1) shows that they
        // are not reaching the controller.
        yard.Scripted.Release(Key.W);
        yard.Scripted.Press(Key.D);
        yard.Frames(10);
        Assert.Equal(new Vector2(0f, 1f), hero.MovementInput);
        // The zero must survive the next frames: a shut gate writes nothing, rather than writing
        // the last value again.
        hero.MovementInput = Vector2.Zero;                        // what the game writes when it takes the controls
        yard.Frames(3);
        Assert.Equal(Vector2.Zero, hero.MovementInput);

        if (byJoystick) stick.CanUseJoyStick = true;
        else open = true;
        // D has been down all along, so a single frame after opening is enough to pick it up.
        yard.Frame();
        Assert.Equal(new Vector2(1f, 0f), hero.MovementInput);
    }

    [Fact]
    public void A_held_stick_steers_and_the_keys_steer_when_it_is_idle()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var stick = yard.Joystick();
        var hero = yard.Hero(Vector3.Zero, go => go.AddComponent<ControllerInput>());
        hero.GetComponent<ControllerInput>()!.joystick = stick;
        yard.Scripted.Press(Key.A);
        yard.Scripted.Press(Key.W);
        yard.Frame();
        Assert.Equal(Vector2.Normalize(new Vector2(-1f, 1f)), hero.MovementInput);  // diagonal keys are not faster

        // A and W are still down here, so a result of straight down shows that the held stick
        // overrides the keys.
        yard.Press(new Vector2(300f, 300f - 120f));
        Assert.Equal(new Vector2(0f, -1f), hero.MovementInput);

        yard.Release();
        Assert.Equal(Vector2.Normalize(new Vector2(-1f, 1f)), hero.MovementInput);
    }

    [Fact]
    public void Space_jumps_and_left_shift_sprints_unless_their_keys_are_left_to_on_screen_buttons()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(Vector3.Zero, go => go.AddComponent<ControllerInput>());
        var input = hero.GetComponent<ControllerInput>()!;
        int jumps = 0;
        hero.Jumped += () => jumps++;
        yard.Run(0.3f);

        yard.Scripted.Press(Key.LeftShift);
        yard.Scripted.Press(Key.Space);
        // Space stays down for both frames but must count as one jump.
        yard.Frames(2);
        Assert.True(hero.sprint);
        Assert.Equal(1, jumps);
        yard.Scripted.Release(Key.Space);
        yard.Scripted.Release(Key.LeftShift);
        // Gives him time to land, so that the missing second jump below is due to the cleared key
        // and not to his being in the air.
        yard.Run(1.5f);

        input.jumpKey = Key.None;
        input.sprintKey = Key.None;
        yard.Scripted.Press(Key.LeftShift);
        yard.Scripted.Press(Key.Space);
        yard.Frames(3);
        Assert.False(hero.sprint);
        Assert.Equal(1, jumps);
        // Shift is still down but no longer bound, so only this flag can bring the sprint back.
        input.sprintHeld = true;                                  // the sprint button held
        yard.Frame();
        Assert.True(hero.sprint);
    }
}
