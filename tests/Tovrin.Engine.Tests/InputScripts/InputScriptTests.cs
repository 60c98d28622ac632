/*
 * Covers input scripts in two stages. InputScript.Parse turns lines of text into events sorted by
 * time and collects errors, which the first tests compare directly. The later tests add an
 * InputScriptPlayer to the yard's runtime as a system, run frames, and watch Input from a Watcher
 * component or look at the runtime's state. The player must be added before the frames run, since
 * its clock advances with them.
 */
using System.Numerics;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.InputScripts;

/// <summary>Timed input scripts: what they read, what they refuse, and how they play into the game.</summary>
public sealed class InputScriptTests : IDisposable
{
    private readonly RuntimeYard yard = new();

    [Fact]
    public void A_script_reads_every_action_in_time_order()
    {
        var script = InputScript.Parse(
        [
            "# a comment, then a blank line",
            "",
            "2.5 click PlayButton",
            "1 hold e 0.5",
            "0.25 point 640 360",
            "0.25 down left",
            "3 quit",
        ], out var errors);

        Assert.Empty(errors);
        // The hold at 1 s for 0.5 s becomes a press at 1 and a release at 1.5. Events are sorted
        // by time, and the two at 0.25 keep the order of their lines, so the pointer moves before
        // the button goes down. The lower-case "e" still reads as Key.E.
        Assert.Equal(
            new[]
            {
                new InputScriptEvent(0.25f, InputScriptAction.Point, Position: new Vector2(640, 360)),
                new InputScriptEvent(0.25f, InputScriptAction.ButtonDown, Button: PointerButton.Left),
                new InputScriptEvent(1f, InputScriptAction.Press, Key: Key.E),
                new InputScriptEvent(1.5f, InputScriptAction.Release, Key: Key.E),
                new InputScriptEvent(2.5f, InputScriptAction.Click, Target: "PlayButton"),
                new InputScriptEvent(3f, InputScriptAction.Quit),
            },
            script.Events);
    }

    [Theory]
    [InlineData("soon press E", "time")]
    [InlineData("-1 press E", "time")]
    [InlineData("1", "action is missing")]
    [InlineData("1 press Banana", "unknown key")]
    [InlineData("1 press None", "unknown key")]
    [InlineData("1 press 999", "unknown key")]
    [InlineData("1 hold Count 2", "unknown key")]
    [InlineData("1 hold E forever", "length")]
    [InlineData("1 down thumb", "unknown button")]
    [InlineData("1 point 10", "not an action")]
    [InlineData("1 dance", "not an action")]
    public void A_line_that_cannot_be_read_is_named_with_its_number(string line, string reason)
    {
        // A valid first line precedes the bad one, so the error must carry the number 2 and the
        // good line must add no error of its own.
        InputScript.Parse(["0 press A", line], out var errors);

        var error = Assert.Single(errors);
        Assert.StartsWith("line 2:", error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Played_events_reach_the_game_input_when_the_clock_gets_there()
    {
        var script = InputScript.Parse(["0.5 hold Space 0.25", "1 quit"], out _);
        yard.Runtime.AddSystem(new InputScriptPlayer(yard.Runtime, script));
        var heldAt = new List<float>();
        yard.Spawn<Watcher>("Watcher", w => w.OnFrame = () => { if (Input.GetKey(Key.Space)) heldAt.Add(Time.time); });

        // 70 frames at 60 a second are about 1.17 s, enough to pass the quit at 1 s.
        yard.Frames(70);

        // The key is held from 0.5 to 0.75 s. A frame lasts about 0.017 s, so the ranges leave
        // room for an event to land a frame or two off its exact time.
        Assert.InRange(heldAt[0], 0.5f, 0.54f);
        Assert.InRange(heldAt[^1], 0.74f, 0.78f);
        Assert.True(yard.Runtime.QuitRequested);
    }

    [Fact]
    public void A_paused_game_still_takes_the_script_on_its_clock_at_normal_speed()
    {
        var script = InputScript.Parse(["1 press E"], out _);
        yard.Runtime.AddSystem(new InputScriptPlayer(yard.Runtime, script));
        Time.timeScale = 0f;

        // 62 frames are about 1.03 s of unscaled time, just past the press at 1 s, while Time.time
        // stays at zero.
        yard.Frames(62);

        Assert.Equal(0f, Time.time);
        // The script has no release, so the key is still held when the frames are over.
        Assert.True(yard.Runtime.Input.Scripted.IsHeld(Key.E));
    }

    [Fact]
    public void A_click_presses_the_middle_of_the_named_element_for_one_frame()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var button = new GameObject("PlayButton");
        button.transform.SetParent(canvas.transform, false);
        var rt = button.AddComponent<RectTransform>();
        // The anchors are left at their defaults, and position zero then centres the element on
        // the canvas, which is (640, 360) on a 1280 x 720 screen.
        rt.anchoredPosition = new Vector2(0, 0);
        rt.sizeDelta = new Vector2(300, 120);
        var script = InputScript.Parse(["0.1 click PlayButton", "0.2 click Missing"], out _);
        yard.Runtime.AddSystem(new InputScriptPlayer(yard.Runtime, script));
        var presses = new List<Vector2>();
        int framesDown = 0;
        yard.Spawn<Watcher>("Watcher", w => w.OnFrame = () =>
        {
            if (Input.GetMouseButtonDown(0)) presses.Add(Input.mousePosition);
            if (Input.GetMouseButton(0)) framesDown++;
        });

        // 20 frames are about 0.33 s, so both the click at 0.1 and the one at 0.2 come due. The
        // second finds no element and must only log, without a further press.
        yard.Frames(20);

        Assert.Equal(new[] { new Vector2(640, 360) }, presses);
        Assert.Equal(1, framesDown);
        Assert.Contains("Input script: no UI element named 'Missing' to click.", yard.Log);
    }

    public void Dispose() => yard.Dispose();

    private sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Set by each test while spawning the component; left null, Update does nothing.
        /// </summary>
        public Action? OnFrame;

        protected internal override void Update() => OnFrame?.Invoke();
    }
}
