/*
 * Presses and drags on a slider's track, or sets its value in code, and compares the values its
 * listeners heard with the ones expected. NewSlider builds the track with its fill and handle and
 * connects the heard list. A position turns into a value by its share of the track, which runs
 * from x = 200 to 600, so x = 500 is 0.75 of the range.
 */
using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

/// <summary>The slider follows the finger and tells its listeners every new value.</summary>
public sealed class SliderTests : IDisposable
{
    private readonly UiYard ui = new();
    private readonly List<float> heard = new();

    /// <summary>A track 400 wide from x = 200 to 600 at y = 300, from -40 to 0 like a sound level.</summary>
    private Slider NewSlider(float min = -40f, float max = 0f, bool whole = false)
    {
        var canvas = ui.Canvas();
        var track = UiYard.Panel(canvas, "Volume", new(400, 300), new(400, 40));
        var fill = UiYard.Panel(track, "Fill", new(200, 20), new(0, 40));
        var handle = UiYard.Panel(track, "Handle", new(0, 20), new(40, 60));
        var slider = track.gameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        // Connected after the range is set, so heard holds nothing from the setup.
        slider.onValueChanged.AddListener(heard.Add);
        return slider;
    }

    [Fact]
    public void Dragging_along_the_track_notifies_each_value_and_the_fill_and_handle_follow()
    {
        var slider = NewSlider();

        ui.Press(new(200, 300));
        // Three steps visit x 300, 400 and 500, a quarter of the track each, so 10 of the 40
        // units. With the press at the left end, that makes four values.
        ui.DragTo(new(500, 300), steps: 3);
        ui.Release();

        Assert.Equal([-40f, -30f, -20f, -10f], heard);
        Assert.Equal(-10f, slider.value);
        Assert.Equal(0.75f, slider.fillRect!.anchorMax.X, 4);
        Assert.Equal(0.75f, slider.handleRect!.anchorMin.X, 4);
        Assert.Equal(0.75f, slider.handleRect.anchorMax.X, 4);
    }

    [Fact]
    public void A_drag_past_the_ends_stops_at_them_and_whole_numbers_are_rounded()
    {
        var slider = NewSlider(min: 0, max: 3, whole: true);

        // (330 - 200) / 400 * 3 = 0.975, which rounds to 1.
        ui.Press(new(330, 300));
        Assert.Equal(1f, slider.value);
        // The first of the two steps is at 615, already past the end, so both give 3 and the
        // listener hears it once.
        ui.DragTo(new(900, 300), steps: 2);
        Assert.Equal(3f, slider.value);
        ui.DragTo(new(-100, 320), steps: 1);
        ui.Release();

        Assert.Equal([1f, 3f, 0f], heard);
    }

    [Fact]
    public void Setting_the_value_in_code_notifies_unless_asked_not_to_and_bad_values_keep_it_in_range()
    {
        var slider = NewSlider();

        slider.SetValueWithoutNotify(-25f);
        // Same value as before, so it is silent. Then 12 is held at the maximum and heard as 0,
        // and NaN leaves the value at 0 without a call.
        slider.value = -25f;
        slider.value = 12f;
        slider.value = float.NaN;

        Assert.Equal([0f], heard);
        Assert.Equal(0f, slider.value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_finger()
    {
        var slider = NewSlider();
        slider.value = -20f;
        // Setting the start value notified the listener, so the list is emptied before the finger
        // comes in.
        heard.Clear();
        slider.interactable = false;

        ui.Press(new(500, 300));
        ui.DragTo(new(550, 300), steps: 2);
        ui.Release();

        Assert.Empty(heard);
        Assert.Equal(-20f, slider.value);
    }

    public void Dispose() => ui.Dispose();
}
