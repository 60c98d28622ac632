using Tovrin.Engine;
using Tovrin.Game.Autopilot;

namespace Tovrin.Game.Tests.Autopilot;

/// <summary>
/// The autopilot's keys, frame by frame: a held key stays down while it is wanted, a tap is one
/// frame down, and a tap of a key already down lets it go first so the game sees a fresh press.
/// </summary>
public sealed class PilotHandsTests
{
    public static TheoryData<string, string> Plays() => new()
    {
        // Per frame: h = held, t = tapped, . = nothing asked; the expected state of the key after each frame.
        { "hhh.", "111" + "0" },
        { "t..", "100" },
        { "tt.", "101" },
        { "hht.", "1101" },
        { "hhth", "1101" },
        { "t.t.", "1010" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Keys_go_down_and_up_as_asked(string asks, string downs)
    {
        var input = new ScriptedInput();
        var hands = new PilotHands(input);
        var seen = "";
        foreach (char ask in asks)
        {
            if (ask == 'h') hands.Hold(Key.Space);
            if (ask == 't') hands.Tap(Key.Space);
            hands.Apply();
            seen += input.IsHeld(Key.Space) ? '1' : '0';
        }
        Assert.Equal(downs, seen);
    }

    [Fact]
    public void Letting_everything_go_releases_held_keys_and_forgets_waiting_taps()
    {
        var input = new ScriptedInput();
        var hands = new PilotHands(input);
        hands.Hold(Key.W);
        hands.Hold(Key.E);
        hands.Apply();
        hands.Tap(Key.E);
        hands.ReleaseAll();
        hands.Apply();

        Assert.False(input.IsHeld(Key.W) || input.IsHeld(Key.E));
    }
}
