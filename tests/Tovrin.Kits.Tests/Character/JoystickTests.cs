/*
 * Checks the on-screen stick through real pointer input: how a drag maps to the knob's position
 * and direction, and what happens while use is forbidden. Each press, move and release runs a
 * frame, so the asserts read the state straight after it. Offsets are given from the centre of the
 * base.
 */
using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Tests.Character;

public sealed class JoystickTests
{
    private static readonly Vector2 Centre = new(300f, 300f);

    [Fact]
    public void Dragging_moves_the_knob_within_its_travel_and_letting_go_recentres_it()
    {
        using var yard = new CharacterYard();
        var stick = yard.Joystick();
        // The base is 300 units wide, so its radius is 150, and handleRange sets what share of
        // that the knob may travel.
        float travel = 150f * stick.handleRange;
        yard.Frame();

        yard.Press(Centre + new Vector2(travel * 0.5f, 0f));
        Assert.True(stick.isHeld);
        Assert.Equal(0.5f, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);

        yard.MoveTo(Centre + new Vector2(0f, -travel * 3f));     // far past the rim, straight down
        Assert.Equal(0f, stick.Horizontal, 3);
        Assert.Equal(-1f, stick.Vertical, 3);
        Assert.Equal(new Vector2(0f, -travel), stick.knob!.anchoredPosition);

        // The raw offset of (1, 1) has a length of about 1.41 and is scaled back to 1, leaving
        // about 0.707 on each axis.
        yard.MoveTo(Centre + new Vector2(travel, travel));       // diagonal: inside the unit circle
        Assert.Equal(1f, stick.Direction.Length(), 3);
        Assert.Equal(stick.Horizontal, stick.Vertical, 3);

        yard.Release();
        Assert.False(stick.isHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.knob.anchoredPosition);
    }

    [Fact]
    public void While_it_may_not_be_used_drags_move_nothing()
    {
        using var yard = new CharacterYard();
        var stick = yard.Joystick();
        stick.CanUseJoyStick = false;
        yard.Frame();

        yard.Press(Centre + new Vector2(60f, 0f));
        yard.MoveTo(Centre + new Vector2(100f, 80f));
        yard.MoveTo(Centre + new Vector2(-100f, 40f));

        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.knob!.anchoredPosition);

        stick.CanUseJoyStick = true;                              // given back while the finger is down
        // No new press is made: a drag that began while the stick was barred must start to count
        // as soon as it is allowed.
        yard.MoveTo(Centre + new Vector2(0f, 60f));
        Assert.True(stick.Vertical > 0.4f);
    }
}
