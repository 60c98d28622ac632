/*
 * Moves, presses and releases a scripted pointer over small layouts and checks which element is
 * hit and which events follow. Most tests lay out panels on a canvas, then either ask
 * EventSystem.ElementAt for the topmost element or read what the PointerJournals wrote into the
 * shared list. A child's position is its centre measured from its parent's corner, which is how
 * the hit points below are worked out.
 */
using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

/// <summary>Which element the finger lands on, and what happens to a press that lands on none.</summary>
public sealed class PointerRoutingTests : IDisposable
{
    private static readonly Vector2 Middle = new(960, 540);
    private readonly UiYard ui = new();
    /// <summary>
    /// Shared by the journals of one test; xUnit makes a new instance for each test case, so it
    /// starts empty.
    /// </summary>
    private readonly List<string> seen = new();

    /// <summary>
    /// Each value but Shown takes the cover out of play in one way, alone; Shown leaves it on top
    /// of the button.
    /// </summary>
    public enum Cover { Shown, ScaledFlatX, ScaledFlatY, ParentScaledFlat, Inactive, GraphicDisabled, NotARaycastTarget }

    [Theory]
    [InlineData(Cover.Shown, "Cover.Down Cover.Up Cover.Click")]
    [InlineData(Cover.ScaledFlatX, "Button.Down Button.Up Button.Click")]
    [InlineData(Cover.ScaledFlatY, "Button.Down Button.Up Button.Click")]
    [InlineData(Cover.ParentScaledFlat, "Button.Down Button.Up Button.Click")]
    [InlineData(Cover.Inactive, "Button.Down Button.Up Button.Click")]
    [InlineData(Cover.GraphicDisabled, "Button.Down Button.Up Button.Click")]
    [InlineData(Cover.NotARaycastTarget, "Button.Down Button.Up Button.Click")]
    public void A_cover_that_is_not_shown_swallows_no_click_and_the_element_under_it_gets_it(Cover cover, string expected)
    {
        var canvas = ui.Canvas();
        PointerJournal.On(UiYard.Panel(canvas, "Button", Middle, new(200, 100)), seen);
        var holder = UiYard.Element(canvas, "Holder", Middle, new(600, 400));
        // (300, 200) is the middle of the 600 by 400 holder, so the cover fills it and lies over
        // the whole button.
        var panel = UiYard.Panel(holder, "Cover", new(300, 200), new(600, 400));
        PointerJournal.On(panel, seen);
        switch (cover)
        {
            case Cover.ScaledFlatX: panel.transform.localScale = new Vector3(0, 1, 1); break;
            case Cover.ScaledFlatY: panel.transform.localScale = new Vector3(1, 0, 1); break;
            case Cover.ParentScaledFlat: holder.transform.localScale = Vector3.Zero; break;
            case Cover.Inactive: panel.gameObject.SetActive(false); break;
            case Cover.GraphicDisabled: panel.enabled = false; break;
            case Cover.NotARaycastTarget: panel.raycastTarget = false; break;
        }

        ui.Click(Middle);

        // Enter and Exit are left out because only the press, release and click are under test
        // here.
        Assert.Equal(expected, string.Join(" ", seen.Where(e => !e.EndsWith("Enter") && !e.EndsWith("Exit"))));
    }

    [Fact]
    public void The_topmost_element_wins_a_later_sibling_over_an_earlier_a_child_over_its_parent_a_higher_canvas_over_a_lower()
    {
        // Created before the low canvas, so its place on top can only come from its sorting order.
        var high = ui.Canvas("High", sortingOrder: 5);
        var low = ui.Canvas("Low", sortingOrder: 0);
        var parent = UiYard.Panel(low, "Parent", new(400, 540), new(400, 400));
        UiYard.Panel(parent, "Child", new(200, 200), new(100, 100));
        UiYard.Panel(low, "Earlier", new(1200, 540), new(300, 300));
        UiYard.Panel(low, "Later", new(1250, 540), new(300, 300));
        UiYard.Panel(low, "UnderHigh", new(1700, 540), new(200, 200));
        UiYard.Panel(high, "OnHigh", new(1700, 540), new(200, 200));
        ui.Frame();

        Assert.Equal("Child", EventSystem.ElementAt(new(400, 540))?.name);
        // Parent spans x 200 to 600 and Child 350 to 450, so 250 meets the parent alone. Likewise
        // Earlier spans 1050 to 1350 and Later 1100 to 1400: 1225 lies in both, 1075 only in
        // Earlier.
        Assert.Equal("Parent", EventSystem.ElementAt(new(250, 540))?.name);
        Assert.Equal("Later", EventSystem.ElementAt(new(1225, 540))?.name);
        Assert.Equal("Earlier", EventSystem.ElementAt(new(1075, 540))?.name);
        Assert.Equal("OnHigh", EventSystem.ElementAt(new(1700, 540))?.name);

        // Raising the low canvas's order puts it on top.
        low.sortingOrder = 9;
        // Asked without running a frame, so a changed sorting order has to count at once.
        Assert.Equal("UnderHigh", EventSystem.ElementAt(new(1700, 540))?.name);
    }

    [Fact]
    public void A_press_belongs_to_whoever_it_began_on_until_it_is_released()
    {
        var canvas = ui.Canvas();
        UiYard.Panel(canvas, "Panel", new(300, 300), new(200, 200));
        // A point outside the panel, which spans 200 to 400 on both axes, so it stands for the
        // world behind the UI.
        var world = new Vector2(1500, 800);

        ui.MoveTo(world);
        Assert.False(EventSystem.IsPointerOverUi);
        ui.MoveTo(new(300, 300));
        Assert.True(EventSystem.IsPointerOverUi);

        // Pressed on the panel and dragged off: still the UI's.
        ui.Press(new(300, 300));
        ui.MoveTo(world);
        Assert.True(EventSystem.IsPointerOverUi);
        ui.Release();
        // The frame of the release still belongs to the UI, so world code that acts on a release
        // does not react to this one; the next frame frees the pointer.
        Assert.True(EventSystem.IsPointerOverUi);
        ui.Frame();
        Assert.False(EventSystem.IsPointerOverUi);

        // Pressed on the world (a camera drag) and dragged over the panel: still the world's.
        ui.Press(world);
        ui.MoveTo(new(300, 300));
        Assert.False(EventSystem.IsPointerOverUi);
        ui.Release();
        // The pointer is over the panel at the release, yet the answer stays false because the
        // press began on the world.
        Assert.False(EventSystem.IsPointerOverUi);
    }

    [Fact]
    public void A_label_inside_a_button_clicks_the_button_and_a_release_elsewhere_clicks_nothing()
    {
        var canvas = ui.Canvas();
        var button = UiYard.Panel(canvas, "Button", new(500, 500), new(300, 120)).gameObject.AddComponent<Button>();
        // The label covers the button completely and has no click handler of its own, so the click
        // must travel up to the Button.
        var label = UiYard.Element(button, "Label", new(150, 60), new(300, 120)).gameObject.AddComponent<Text>();
        label.text = "PLAY";
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        ui.Click(new(500, 500));
        Assert.Equal(1, clicks);

        ui.Press(new(500, 500));
        ui.MoveTo(new(1500, 500));
        ui.Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_cut_off_by_the_window_losing_focus_ends_without_a_click()
    {
        var canvas = ui.Canvas();
        var button = UiYard.Panel(canvas, "Button", new(500, 500), new(300, 120));
        PointerJournal.On(button, seen);
        var input = ui.Yard.Runtime.Input;

        ui.Press(new(500, 500));
        // One suspended frame in the middle of the press plays the lost focus. The button must
        // hear Up so that it is not left pressed, but no Click, even though the later release
        // happens over it.
        input.Suspended = true;
        ui.Frame();
        input.Suspended = false;
        ui.Release();

        Assert.Equal(["Button.Enter", "Button.Down", "Button.Up"], seen);
    }

    [Fact]
    public void Outside_its_mask_an_element_is_not_hit()
    {
        var canvas = ui.Canvas();
        var viewport = UiYard.Panel(canvas, "Viewport", new(500, 500), new(400, 200));
        viewport.gameObject.AddComponent<RectMask>();
        // The child spans x 300 to 1100 while the mask ends at 700. So 600 hits it, and 800 is
        // inside its rectangle but cut off by the mask.
        UiYard.Panel(viewport, "Wide", new(400, 100), new(800, 100));
        ui.Frame();

        Assert.Equal("Wide", EventSystem.ElementAt(new(600, 500))?.name);
        Assert.Null(EventSystem.ElementAt(new(800, 500)));
    }

    [Fact]
    public void Entering_and_leaving_tell_the_elements_the_pointer_came_over_and_left()
    {
        var canvas = ui.Canvas();
        var outer = UiYard.Panel(canvas, "Outer", new(500, 500), new(400, 400));
        var inner = UiYard.Panel(outer, "Inner", new(200, 200), new(100, 100));
        PointerJournal.On(outer, seen);
        PointerJournal.On(inner, seen);

        // (400, 400) is inside Outer only, as Inner spans 450 to 550. Going on to Inner gives
        // Outer no Exit, since the pointer is still within its child; leaving both tells the inner
        // one first.
        ui.MoveTo(new(400, 400));
        ui.MoveTo(new(500, 500));
        ui.MoveTo(new(1500, 500));

        Assert.Equal(["Outer.Enter", "Inner.Enter", "Inner.Exit", "Outer.Exit"], seen);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_pointer_goes_on_working()
    {
        var canvas = ui.Canvas();
        var button = UiYard.Panel(canvas, "Button", new(500, 500), new(300, 120)).gameObject.AddComponent<Button>();
        int clicks = 0;
        // Added before the counting listener, so the count only reaches two if a failing listener
        // stops neither the ones after it nor the next click.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => clicks++);

        ui.Click(new(500, 500));
        ui.Click(new(500, 500));

        Assert.Equal(2, clicks);
        Assert.Contains(ui.Log, line => line.Contains("InvalidOperationException") && line.Contains("boom"));
    }

    public void Dispose() => ui.Dispose();
}
