using Tovrin.Engine;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// The autopilot's fingers on the keyboard: each frame the pilot says which keys it wants held and
/// which to tap once; at the end of the frame only the changes reach the scripted input, so the next
/// frame sees a held key as held and a tap as one press and one release.
/// </summary>
internal sealed class PilotHands(ScriptedInput input)
{
    private readonly bool[] wanted = new bool[(int)Key.Count];
    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly bool[] tapped = new bool[(int)Key.Count];

    /// <summary>Keeps <paramref name="key"/> down this frame.</summary>
    public void Hold(Key key) => wanted[(int)key] = true;

    /// <summary>
    /// Presses <paramref name="key"/> for one frame. A key that is down already is let go first, so
    /// the game sees a fresh press a frame later.
    /// </summary>
    public void Tap(Key key) => tapped[(int)key] = true;

    /// <summary>Sends this frame's wishes and starts the next frame with nothing wanted.</summary>
    public void Apply()
    {
        for (int i = 1; i < wanted.Length; i++)
        {
            bool down = wanted[i];
            if (tapped[i])
            {
                // Down now and up next frame; a key that was down goes up first, the tap waits a frame.
                down = !held[i];
            }
            if (down != held[i])
            {
                if (down) input.Press((Key)i);
                else input.Release((Key)i);
                held[i] = down;
            }
            wanted[i] = false;
            if (down && tapped[i]) tapped[i] = false;
        }
    }

    /// <summary>Lets every key go (the run is over).</summary>
    public void ReleaseAll()
    {
        for (int i = 1; i < held.Length; i++)
        {
            if (held[i]) input.Release((Key)i);
            held[i] = false;
            wanted[i] = false;
            tapped[i] = false;
        }
    }
}
