using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Hosting;

/// <summary>
/// Input for a headless game, given as a player would: clicks on UI elements and keys held for a
/// while. Each call plays itself out on the game clock before it returns.
/// </summary>
public sealed class HeadlessInput
{
    private readonly GameRuntime runtime;
    private readonly Action<float> advance;

    public HeadlessInput(GameRuntime runtime, Action<float> advance)
    {
        this.runtime = runtime;
        this.advance = advance;
    }

    /// <summary>Input given by code that stays until released (for longer scripts).</summary>
    public ScriptedInput Scripted => runtime.Input.Scripted;

    /// <summary>Presses the pointer on the middle of a UI element for one frame, then releases it for one frame.</summary>
    public void Click(GameObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        bool found;
        Vector2 center;
        using (Runtime.Enter(runtime)) found = UiLayout.TryScreenCenter(element, out center);
        if (!found) throw new ArgumentException($"'{element.name}' is not a UI element under a canvas.", nameof(element));
        var scripted = runtime.Input.Scripted;
        scripted.Pointer = center;
        scripted.PressButton(PointerButton.Left);
        advance(HeadlessClock.FrameSeconds);
        scripted.ReleaseButton(PointerButton.Left);
        advance(HeadlessClock.FrameSeconds);
    }

    /// <summary>Holds a key for <paramref name="seconds"/> of game clock, then releases it (seen released one frame later).</summary>
    public void Hold(Key key, float seconds)
    {
        var scripted = runtime.Input.Scripted;
        scripted.Press(key);
        advance(Math.Max(seconds, HeadlessClock.FrameSeconds));
        scripted.Release(key);
        advance(HeadlessClock.FrameSeconds);
    }

    /// <summary>Moves the pointer to a window position (pixels, origin bottom left).</summary>
    public void PointAt(Vector2 position) => runtime.Input.Scripted.Pointer = position;
}
