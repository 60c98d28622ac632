/*
 * Drags, swipes and taps a strip of content inside a viewport and checks where its left edge ends
 * up. Each test calls Build first, which fills the fields the others read, then moves the pointer
 * and reads ContentLeft. The viewport spans x 300 to 700, so the left edge may range from 300 down
 * to 700 minus the content's width: -300 for the default 1000.
 */
using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

/// <summary>A horizontal strip of cards: dragged, swiped and tapped.</summary>
public sealed class ScrollRectTests : IDisposable
{
    private readonly UiYard ui = new();
    private ScrollRect scroll = null!;
    private RectTransform content = null!;
    private Button card = null!;
    private int cardClicks;

    /// <summary>A viewport from x = 300 to 700 over content 1000 wide starting at its left edge; a card sits on the content's left.</summary>
    private void Build(float contentWidth = 1000f, bool inertia = false)
    {
        var canvas = ui.Canvas();
        var viewport = UiYard.Panel(canvas, "Strip", new(500, 500), new(400, 200));
        content = UiYard.Element(viewport, "Cards", Vector2.Zero, new(contentWidth, 200));
        // Anchor and pivot both sit on the left edge, so position zero puts the content's left at
        // the viewport's left, x = 300.
        content.anchorMin = content.anchorMax = new(0f, 0.5f);
        content.pivot = new(0f, 0.5f);
        card = UiYard.Panel(content, "Card", new(100, 100), new(160, 180)).gameObject.AddComponent<Button>();
        card.onClick.AddListener(() => cardClicks++);
        scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        // Off by default, so the content rests where the finger leaves it and the tests can expect
        // exact positions.
        scroll.inertia = inertia;
        ui.Frame();
    }

    private float ContentLeft => UiLayout.CanvasRect(content)!.Value.Min.X;

    /// <summary>
    /// The first case moves by 400 - 600 = -200, from 300 to 100. The second would reach 550 and is
    /// held at 300; the third is held at -300. The finger also drifts from y 520 to 480, which must
    /// not change the result.
    /// </summary>
    [Theory]
    [InlineData(600f, 400f, 100f)]
    [InlineData(400f, 650f, 300f)]
    [InlineData(690f, -1500f, -300f)]
    public void Dragging_moves_the_content_with_the_finger_and_never_past_its_ends(float fromX, float toX, float expectedLeft)
    {
        Build();

        ui.Press(new(fromX, 520));
        ui.DragTo(new(toX, 480), steps: 5);
        ui.Release();

        Assert.Equal(expectedLeft, ContentLeft, 2);
        Assert.True(ui.Log.Count == 0, string.Join("\n", ui.Log));
    }

    [Fact]
    public void Content_narrower_than_the_viewport_stays_at_its_start()
    {
        Build(contentWidth: 300f);

        ui.Press(new(600, 500));
        ui.DragTo(new(350, 500), steps: 4);
        ui.Release();

        // 300 units of content leave nothing to scroll in a 400 unit viewport, so a drag of -250
        // has no effect.
        Assert.Equal(300f, ContentLeft, 2);
    }

    [Fact]
    public void A_swipe_glides_on_after_the_finger_lifts_slows_down_and_stops_at_the_end()
    {
        Build(contentWidth: 3000f, inertia: true);

        ui.Press(new(650, 500));
        ui.DragTo(new(450, 500), steps: 4);
        ui.Release();
        float atRelease = ContentLeft;
        ui.Frame();
        // The content moves left, so the distance glided in one frame is the old edge minus the
        // new. A second sample ten frames later must be smaller but still above zero.
        float step1 = atRelease - ContentLeft;
        ui.Frames(10);
        float before = ContentLeft;
        ui.Frame();
        float step2 = before - ContentLeft;
        ui.Frames(600);

        Assert.True(step1 > 0f && step2 > 0f && step2 < step1, $"glide steps {step1}, {step2}");
        // The end is at 700 - 3000 = -2300, with 0.01 for rounding; the strip may also come to
        // rest before it.
        Assert.True(ContentLeft >= 700f - 3000f - 0.01f, $"content left {ContentLeft}");
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void A_tap_on_a_card_clicks_it_but_a_drag_that_starts_on_it_scrolls_instead()
    {
        Build();

        ui.Click(new(400, 500));
        Assert.Equal(1, cardClicks);

        ui.Press(new(400, 500));
        // The card moves along with the finger and spans x 220 to 380 at the end, so the release
        // at 300 is still over it. Only the drag itself can have prevented the click.
        ui.DragTo(new(300, 500), steps: 3);
        ui.Release();

        Assert.Equal(1, cardClicks);
        Assert.Equal(200f, ContentLeft, 2);
    }

    [Fact]
    public void The_normalized_position_reads_and_moves_the_strip_between_its_ends()
    {
        Build();

        // The range is 600 units, so 0.5 gives 300 - 300 = 0. Setting 2 is held at the far end,
        // -300.
        scroll.horizontalNormalizedPosition = 0.5f;
        Assert.Equal(0f, ContentLeft, 2);
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition, 3);
        scroll.horizontalNormalizedPosition = 2f;
        Assert.Equal(-300f, ContentLeft, 2);
    }

    public void Dispose() => ui.Dispose();
}
