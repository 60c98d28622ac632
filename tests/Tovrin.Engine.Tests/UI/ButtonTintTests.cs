/*
 * Drives a button through its pointer and interactable states and compares the image's tint with
 * the matching entry of the button's colour set. A second test puts a listening panel behind a
 * locked button to see where the click goes. xUnit builds a new instance for each test, so each
 * gets its own UiYard, released in Dispose.
 */
using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

/// <summary>A button shows its state on its graphic, over the colour the scene gave it.</summary>
public sealed class ButtonTintTests : IDisposable
{
    private readonly UiYard ui = new();

    [Fact]
    public void The_tint_follows_hover_press_and_interactable_and_the_colour_stays_as_set()
    {
        var canvas = ui.Canvas();
        var image = UiYard.Panel(canvas, "Play", new(500, 500), new(300, 120));
        image.color = new Vector4(0.2f, 0.4f, 0.8f, 1f);
        var button = image.gameObject.AddComponent<Button>();
        var tints = button.colors;

        Assert.Equal(tints.normalColor, image.tint);
        ui.MoveTo(new(500, 500));
        Assert.Equal(tints.highlightedColor, image.tint);
        ui.Press(new(500, 500));
        Assert.Equal(tints.pressedColor, image.tint);
        // The pointer is still over the button after the release, so the tint goes back to
        // highlighted and not to normal.
        ui.Release();
        Assert.Equal(tints.highlightedColor, image.tint);
        button.interactable = false;
        Assert.Equal(tints.disabledColor, image.tint);
        // The pointer leaves while the button is disabled; enabling it must then give normal, not
        // a highlight left over from before.
        ui.MoveTo(new(1500, 500));
        button.interactable = true;
        Assert.Equal(tints.normalColor, image.tint);
        Assert.Equal(new Vector4(0.2f, 0.4f, 0.8f, 1f), image.color);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_click_without_acting()
    {
        var canvas = ui.Canvas();
        var seen = new List<string>();
        // Larger than the button and added before it, so it lies underneath and would record a
        // click that fell through.
        PointerJournal.On(UiYard.Panel(canvas, "Behind", new(500, 500), new(600, 600)), seen);
        var button = UiYard.Panel(canvas, "Locked", new(500, 500), new(300, 120)).gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;

        ui.Click(new(500, 500));

        Assert.Equal(0, clicks);
        Assert.DoesNotContain("Behind.Click", seen);
    }

    public void Dispose() => ui.Dispose();
}
