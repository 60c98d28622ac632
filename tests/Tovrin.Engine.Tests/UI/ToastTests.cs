/*
 * Drives Toast.Show one frame at a time and reads the result from Toast's static members and the
 * live UI tree. UiYard supplies the runtime, and waits are counted in frames, 60 to the second.
 * xUnit builds a new instance for each test, so Dispose ends that test's runtime before the next
 * one starts.
 */
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

/// <summary>Toasts: one at a time, on real time, gone after their time.</summary>
public sealed class ToastTests : IDisposable
{
    private readonly UiYard ui = new();

    [Fact]
    public void A_new_toast_replaces_the_one_showing_and_goes_away_after_its_own_time()
    {
        Toast.Show("No Internet Available", 2f);
        ui.Frames(60);
        Toast.Show("Sorry! No Video Available.", 1f);
        ui.Frame();

        Assert.Equal("Sorry! No Video Available.", Toast.CurrentText);
        Assert.Single(ToastTexts());

        ui.Frames(60 + (int)(Toast.FadeOutSeconds * 60) + 2);
        Assert.False(Toast.IsShowing);
        Assert.Null(Toast.CurrentText);
    }

    [Fact]
    public void A_toast_runs_on_real_time_while_the_game_is_paused_and_sits_above_every_canvas()
    {
        ui.Canvas("Hud", sortingOrder: 100);
        // Scaled time stands still from here, so the toast can only run out on unscaled time.
        Time.timeScale = 0f;

        Toast.Show("Saved", 0.5f);
        ui.Frames(10);
        var canvases = UiSystem.Current!.Canvases;
        // Later canvases lie on top, so the toast has to come after Hud despite its sorting order
        // of 100.
        Assert.Equal("Toast", canvases[^1].name);
        Assert.True(Toast.IsShowing);
        ui.Frames(60);

        Assert.False(Toast.IsShowing);
    }

    [Fact]
    public void A_toast_shown_for_no_time_is_logged_and_shown_for_the_default_time()
    {
        // NaN is no usable duration. The check runs 5 frames before the default time ends, so a
        // toast dropped at once would fail it.
        Toast.Show("Hello", float.NaN);
        ui.Frames((int)(Toast.DefaultSeconds * 60) - 5);

        Assert.True(Toast.IsShowing);
        Assert.Contains(ui.Log, line => line.StartsWith("Toast:"));
    }

    private List<Text> ToastTexts()
    {
        var toast = UiSystem.Current!.Canvases.Single(c => c.name == "Toast");
        return toast.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy).ToList();
    }

    public void Dispose() => ui.Dispose();
}
