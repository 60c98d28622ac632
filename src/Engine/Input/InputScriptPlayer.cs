using Tovrin.Engine.UI;

namespace Tovrin.Engine;

/// <summary>
/// Plays an input script into the scripted input as the game clock at normal speed reaches each
/// event (a paused game still takes the script's clicks); a click presses on the named UI element
/// for one frame. Works the same in the window and headless.
/// </summary>
public sealed class InputScriptPlayer : IRuntimeSystem
{
    private readonly GameRuntime runtime;
    private readonly IReadOnlyList<InputScriptEvent> events;
    private int next;
    private int releaseClickOnFrame = -1;

    public InputScriptPlayer(GameRuntime runtime, InputScript script)
    {
        this.runtime = runtime;
        events = script.Events;
    }

    public bool IsFinished => next >= events.Count && releaseClickOnFrame < 0;

    // Events are applied at the end of a frame, so the next frame's input sees them.
    public void EndFrame()
    {
        var scripted = runtime.Input.Scripted;
        if (releaseClickOnFrame >= 0 && runtime.Clock.FrameCount >= releaseClickOnFrame)
        {
            scripted.ReleaseButton(PointerButton.Left);
            releaseClickOnFrame = -1;
        }
        while (next < events.Count && events[next].At <= runtime.Clock.UnscaledTime + 1e-6)
        {
            Apply(events[next++], scripted);
        }
    }

    private void Apply(InputScriptEvent e, ScriptedInput scripted)
    {
        switch (e.Action)
        {
            case InputScriptAction.Press: scripted.Press(e.Key); break;
            case InputScriptAction.Release: scripted.Release(e.Key); break;
            case InputScriptAction.Point: scripted.Pointer = e.Position; break;
            case InputScriptAction.ButtonDown: scripted.PressButton(e.Button); break;
            case InputScriptAction.ButtonUp: scripted.ReleaseButton(e.Button); break;
            case InputScriptAction.Quit: Application.Quit(); break;
            case InputScriptAction.Click: Click(e.Target!, scripted); break;
        }
    }

    private void Click(string target, ScriptedInput scripted)
    {
        var element = runtime.Find(target);
        if (element == null || !UiLayout.TryScreenCenter(element, out var center))
        {
            runtime.Log.Write($"Input script: no UI element named '{target}' to click.");
            return;
        }
        scripted.Pointer = center;
        scripted.PressButton(PointerButton.Left);
        releaseClickOnFrame = runtime.Clock.FrameCount + 1;
    }
}
