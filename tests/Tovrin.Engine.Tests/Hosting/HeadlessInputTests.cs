/*
 * Drives a game through HeadlessInput and checks what game code sees through Input. The input
 * object advances the yard's frames itself, so Click and Hold return only after their frames have
 * run. An InputWatcher in the scene records presses, holds and releases during those frames, and
 * the tests read its counts afterwards.
 */
using System.Numerics;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.Hosting;

/// <summary>Clicks and held keys given to a headless game reach the game as a player's would.</summary>
public sealed class HeadlessInputTests : IDisposable
{
    private readonly RuntimeYard yard = new();
    private readonly HeadlessInput input;
    private readonly InputWatcher watcher;

    public HeadlessInputTests()
    {
        // The delegate is how HeadlessInput lets time pass: it turns seconds into a number of
        // frames and runs them on the yard.
        input = new HeadlessInput(yard.Runtime, seconds => yard.Frames(HeadlessClock.FramesIn(seconds)));
        watcher = new GameObject("Watcher").AddComponent<InputWatcher>();
        // One frame runs before any input is given, so the watcher is already part of the running
        // game when a test begins.
        yard.Frame();
    }

    [Fact]
    public void A_click_presses_the_pointer_on_the_middle_of_the_element_for_one_frame()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var button = new GameObject("Button");
        button.transform.SetParent(canvas.transform, false);
        var rt = button.AddComponent<RectTransform>();
        // With anchors and pivot at zero, anchoredPosition is the corner nearest the canvas
        // origin. The element spans 300 to 420 and 150 to 210, which gives the middle (360, 180).
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(300, 150);
        rt.sizeDelta = new Vector2(120, 60);

        input.Click(button);

        // 1280 x 720 shows the 1080-high canvas at two thirds: the middle (360, 180) lands at (240, 120).
        Assert.Equal(new[] { new Vector2(240, 120) }, watcher.PressedAt);
        Assert.Equal(1, watcher.Released);
        // The button is already up again when Click returns.
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void A_click_on_something_that_is_not_a_ui_element_is_refused()
    {
        Assert.Throws<ArgumentException>(() => input.Click(new GameObject("NotUi")));
    }

    [Fact]
    public void A_held_key_is_down_for_the_whole_hold_and_pressed_and_released_once()
    {
        input.Hold(Key.E, 0.5f);

        // Half a second is 30 frames at 60 frames a second, so a change of the headless frame rate
        // would change this number.
        Assert.Equal(30, watcher.FramesHeld);
        Assert.Equal(1, watcher.KeyPresses);
        Assert.Equal(1, watcher.KeyReleases);
    }

    public void Dispose() => yard.Dispose();

    /// <summary>
    /// Samples Input once per frame, so FramesHeld counts frames while the press and release
    /// counters count transitions.
    /// </summary>
    private sealed class InputWatcher : Behaviour
    {
        public List<Vector2> PressedAt { get; } = new();
        public int Released { get; private set; }
        public int FramesHeld { get; private set; }
        public int KeyPresses { get; private set; }
        public int KeyReleases { get; private set; }

        protected internal override void Update()
        {
            if (Input.GetMouseButtonDown(0)) PressedAt.Add(Input.mousePosition);
            if (Input.GetMouseButtonUp(0)) Released++;
            if (Input.GetKey(Key.E)) FramesHeld++;
            if (Input.GetKeyDown(Key.E)) KeyPresses++;
            if (Input.GetKeyUp(Key.E)) KeyReleases++;
        }
    }
}
