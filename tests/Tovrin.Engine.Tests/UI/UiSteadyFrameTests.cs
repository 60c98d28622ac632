/*
 * Guards against garbage created by the UI in every frame. The test builds a busy canvas of
 * buttons with labels and shortcuts beside a scrolling strip, then has Allocations.Steady measure
 * repeated runs of Swipe, which must allocate nothing once warm.
 */
using Tovrin.Engine.Tests.Core;
using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

public sealed class UiSteadyFrameTests
{
    [Fact]
    public void The_event_system_allocates_nothing_frame_after_frame_while_the_finger_hovers_drags_and_keys_are_bound()
    {
        using var ui = new UiYard();
        var canvas = ui.Canvas();
        for (int i = 0; i < 30; i++)
        {
            var button = UiYard.Panel(canvas, $"Button{i}", new(100 + i * 60, 900), new(50, 50)).gameObject.AddComponent<Button>();
            UiYard.Element(button, "Label", new(25, 25), new(50, 50)).gameObject.AddComponent<Text>().text = "GO";
            // The keys wrap after 26, so buttons 26 to 29 share the keys of buttons 0 to 3.
            KeyShortcut.Add(button.gameObject, Key.A + i % 26);
        }
        var strip = UiYard.Panel(canvas, "Strip", new(960, 400), new(800, 200));
        // The content is 3000 wide in a strip of 800, which leaves the drag something to scroll.
        var content = UiYard.Element(strip, "Cards", new(400, 100), new(3000, 200));
        for (int i = 0; i < 20; i++) UiYard.Panel(content, $"Card{i}", new(80 + i * 150, 100), new(140, 180));
        strip.gameObject.AddComponent<ScrollRect>().content = content;

        // The first hover, press, drag and release of each kind warm up; later swipes allocate nothing.
        Assert.Equal(0, Allocations.Steady(() => Swipe(ui, 3)));
    }

    private static void Swipe(UiYard ui, int times)
    {
        for (int n = 0; n < times; n++)
        {
            ui.MoveTo(new(130, 900));
            ui.MoveTo(new(190, 900));
            ui.Press(new(1200, 400));
            ui.DragTo(new(800, 420), steps: 10);
            ui.Release();
            // Frames after the release are measured too, with no finger held.
            ui.Frames(20);
        }
    }
}
