/*
 * Checks how scripted key and button presses appear through the static Input reads. A test changes
 * the runtime's Scripted input between frames, then steps a frame, which is when the change shows
 * and the down and up edges are worked out. Unknown axes, buttons and keys must read as neutral
 * instead of throwing.
 */
namespace Tovrin.Engine.Tests.Core;

public sealed class InputTests
{
    [Fact]
    public void A_scripted_key_is_down_for_one_frame_held_while_pressed_and_up_for_one_frame_after_release()
    {
        using var yard = new RuntimeYard();
        var seen = new List<string>();
        // Packs the three reads into one word group per frame: the press frame gives "down held",
        // the next two "held", the release frame "free up", then plain "free".
        yard.Spawn<Probe>("Player", p => p.WhenUpdate = _ =>
            seen.Add($"{(Input.GetKeyDown(Key.E) ? "down " : "")}{(Input.GetKey(Key.E) ? "held" : "free")}{(Input.GetKeyUp(Key.E) ? " up" : "")}"));
        var scripted = yard.Runtime.Input.Scripted;

        yard.Frame();
        scripted.Press(Key.E);
        yard.Frames(3);
        scripted.Release(Key.E);
        yard.Frames(2);

        Assert.Equal(["free", "down held", "held", "held", "free up", "free"], seen);
    }

    /// <summary>
    /// Opposite keys cancel, so A with D gives 0, and two keys for one direction do not add up, so
    /// D with Right gives 1 and not 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.S }, -1f, -1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.D, Key.Right, Key.Up }, 1f, 1f)]
    [InlineData(new Key[0], 0f, 0f)]
    public void The_movement_axes_read_the_arrows_and_wasd(Key[] held, float horizontal, float vertical)
    {
        using var yard = new RuntimeYard();
        foreach (var key in held) yard.Runtime.Input.Scripted.Press(key);

        yard.Frame();

        Assert.Equal(horizontal, Input.GetAxis("Horizontal"));
        Assert.Equal(vertical, Input.GetAxis("Vertical"));
        Assert.Equal(0f, Input.GetAxis("Jetpack"));
    }

    [Fact]
    public void While_input_is_suspended_nothing_is_held_and_a_key_still_down_afterwards_counts_as_a_new_press()
    {
        using var yard = new RuntimeYard();
        var input = yard.Runtime.Input;
        input.Scripted.Press(Key.Space);
        yard.Frame();

        // The scripted key stays pressed throughout. Suspending makes it read as released, with an
        // up edge, and resuming makes it read as a fresh press.
        input.Suspended = true;
        yard.Frame();
        Assert.False(Input.GetKey(Key.Space));
        Assert.True(Input.GetKeyUp(Key.Space));

        input.Suspended = false;
        yard.Frame();
        Assert.True(Input.GetKeyDown(Key.Space));
    }

    [Fact]
    public void Pointer_buttons_outside_the_three_read_as_not_pressed()
    {
        using var yard = new RuntimeYard();
        yard.Runtime.Input.Scripted.PressButton(PointerButton.Left);
        yard.Frame();

        Assert.True(Input.GetMouseButtonDown(0));
        Assert.False(Input.GetMouseButton(7));
        Assert.False(Input.GetMouseButtonDown(-1));
    }

    [Theory]
    [InlineData(Key.None)]
    [InlineData(Key.Count)]
    [InlineData((Key)999)]
    [InlineData((Key)(-3))]
    public void A_key_outside_the_table_reads_as_not_pressed_and_pressing_it_does_nothing(Key key)
    {
        using var yard = new RuntimeYard();
        // Values below the table, such as -3, or beyond it, such as 999, must be ignored by both
        // Press and Release.
        yard.Runtime.Input.Scripted.Press(key);
        yard.Frame();
        yard.Runtime.Input.Scripted.Release(key);

        Assert.False(Input.GetKey(key));
        Assert.False(Input.GetKeyDown(key));
        Assert.False(Input.GetKeyUp(key));
        Assert.False(yard.Runtime.Input.Scripted.IsHeld(key));
    }
}
