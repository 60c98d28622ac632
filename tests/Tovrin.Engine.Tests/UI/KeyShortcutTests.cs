/*
 * Presses scripted keys and counts the clicks or pointer events that KeyShortcut passes to its
 * element. The tests hide, lock or cover a button in different ways, then hold or tap its key and
 * compare the result with what a click could have reached. Input is only noticed as frames run, so
 * each press and release is followed by at least one frame before anything is asserted.
 */
using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

/// <summary>A key works its button exactly while the button could be clicked.</summary>
public sealed class KeyShortcutTests : IDisposable
{
    private readonly UiYard ui = new();

    /// <summary>
    /// Each value but Shown names one single reason for the button to be unreachable, applied by
    /// the switch in the test; Shown has no case there and leaves the button as built.
    /// </summary>
    public enum State { Shown, Inactive, ParentInactive, ScaledFlat, ParentScaledFlat, NotInteractable, ButtonDisabled, CanvasDisabled }

    [Theory]
    [InlineData(State.Shown, 1)]
    [InlineData(State.Inactive, 0)]
    [InlineData(State.ParentInactive, 0)]
    [InlineData(State.ScaledFlat, 0)]
    [InlineData(State.ParentScaledFlat, 0)]
    [InlineData(State.NotInteractable, 0)]
    [InlineData(State.ButtonDisabled, 0)]
    [InlineData(State.CanvasDisabled, 0)]
    public void The_key_clicks_the_button_only_while_it_is_shown_and_interactable(State state, int expectedClicks)
    {
        var canvas = ui.Canvas();
        var panel = UiYard.Element(canvas, "Panel", new(960, 540), new(800, 400));
        var button = UiYard.Panel(panel, "Rope", new(400, 200), new(160, 160)).gameObject.AddComponent<Button>();
        var shortcut = KeyShortcut.Add(button.gameObject, Key.Q);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        switch (state)
        {
            case State.Inactive: button.gameObject.SetActive(false); break;
            case State.ParentInactive: panel.gameObject.SetActive(false); break;
            case State.ScaledFlat: button.transform.localScale = new Vector3(0, 1, 1); break;
            // The button's own scale stays at one here, so the shortcut has to take its ancestors'
            // scale into account.
            case State.ParentScaledFlat: panel.transform.localScale = Vector3.Zero; break;
            case State.NotInteractable: button.interactable = false; break;
            case State.ButtonDisabled: button.enabled = false; break;
            case State.CanvasDisabled: canvas.enabled = false; break;
        }

        ui.Yard.Runtime.Input.Scripted.Press(Key.Q);
        // The key stays down for three frames and may still give only one click, so holding it
        // must not repeat.
        ui.Frames(3);
        ui.Yard.Runtime.Input.Scripted.Release(Key.Q);
        ui.Frame();

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(expectedClicks == 1, shortcut.IsAvailable);
    }

    [Fact]
    public void A_gated_button_answers_its_key_once_it_is_shown_again_and_the_label_names_the_key()
    {
        var canvas = ui.Canvas();
        var button = UiYard.Panel(canvas, "Jump", new(960, 540), new(160, 160)).gameObject.AddComponent<Button>();
        KeyShortcut.Add(button.gameObject, Key.Space);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.transform.localScale = Vector3.Zero;

        // This tap falls while the button has no size and must be lost, not kept for later: three
        // taps give two clicks.
        Tap(Key.Space);
        button.transform.localScale = Vector3.One;
        Tap(Key.Space);
        Tap(Key.Space);

        Assert.Equal(2, clicks);
        // Adding a shortcut also gives the button a label child, whose first child holds the text
        // with the key's name.
        Assert.Equal("Space", button.transform.Find(KeyLabel.ObjectName)!.GetChild(0).gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Holding_the_key_holds_the_control_down_until_it_is_released()
    {
        var canvas = ui.Canvas();
        var beam = UiYard.Panel(canvas, "Beam", new(960, 540), new(160, 160));
        var seen = new List<string>();
        PointerJournal.On(beam, seen);
        // The element has no Button, only a journal, so the key must reach pointer handlers in
        // general.
        KeyShortcut.Add(beam.gameObject, Key.E, showLabel: false);
        var scripted = ui.Yard.Runtime.Input.Scripted;

        scripted.Press(Key.E);
        ui.Frames(10);
        // With a key the click comes together with the press; a pointer's click comes after Up.
        // Ten held frames add nothing, and Up waits for the release.
        Assert.Equal(["Beam.Down", "Beam.Click"], seen);
        scripted.Release(Key.E);
        ui.Frame();
        Assert.Equal(["Beam.Down", "Beam.Click", "Beam.Up"], seen);
    }

    [Fact]
    public void A_shown_blocker_stops_the_shortcuts_it_covers_but_not_its_own()
    {
        var game = ui.Canvas("Game", sortingOrder: 0);
        var pause = UiYard.Panel(game, "Pause", new(960, 540), new(160, 160)).gameObject.AddComponent<Button>();
        KeyShortcut.Add(pause.gameObject, Key.P);
        var cover = ui.Canvas("Cover", sortingOrder: 100);
        var screen = UiYard.Element(cover, "Screen", new(960, 540), new(1920, 1080));
        var close = UiYard.Panel(screen, "Close", new(100, 100), new(80, 80)).gameObject.AddComponent<Button>();
        KeyShortcut.Add(close.gameObject, Key.C);
        // The blocker covers the whole screen on the higher canvas. Close sits inside the
        // blocker's own element, so C still works while P, on the canvas below, is stopped.
        var blocker = screen.gameObject.AddComponent<KeyBlocker>();
        int paused = 0, closed = 0;
        pause.onClick.AddListener(() => paused++);
        close.onClick.AddListener(() => closed++);

        Tap(Key.P);
        Tap(Key.C);
        Assert.Equal((0, 1), (paused, closed));

        // Only the component is switched off and the screen stays shown, so it is the blocker that
        // stops keys, not the element. The count of one also shows that the earlier P was not
        // saved up.
        blocker.enabled = false;
        Tap(Key.P);
        Assert.Equal(1, paused);
    }

    /// <summary>
    /// Runs a frame after the press and another after the release, so the two are seen apart and
    /// one Tap can be followed directly by the next.
    /// </summary>
    private void Tap(Key key)
    {
        ui.Yard.Runtime.Input.Scripted.Press(key);
        ui.Frame();
        ui.Yard.Runtime.Input.Scripted.Release(key);
        ui.Frame();
    }

    public void Dispose() => ui.Dispose();
}
