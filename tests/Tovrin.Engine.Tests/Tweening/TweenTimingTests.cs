/*
 * Runs position and scale tweens frame by frame and checks where they stand, when they end and how
 * often they report completion. Each test opens a RuntimeYard, starts its tweens, then advances
 * frames and reads the transform. Expected values count a frame as 1/60 second, so a 0.5 second
 * move takes 30 frames, and checks near an end leave a frame or more either side for rounding.
 */
using System.Numerics;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.Tweening;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    [Fact]
    public void A_move_runs_for_its_duration_and_completes_once_on_its_target()
    {
        using var yard = new RuntimeYard();
        var go = new GameObject("Panel");
        int completions = 0;
        var tween = go.transform.MoveLocalY(100f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);

        yard.Frames(15);
        Assert.Equal(50f, go.transform.localPosition.Y, 3);

        // 29 of the 30 frames have run here, so the tween must still be alive; two more carry it
        // past the end, where the target is compared without tolerance.
        yard.Frames(14);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);

        yard.Frames(2);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completions);
        Assert.Equal(100f, go.transform.localPosition.Y);

        yard.Frames(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_delayed_move_starts_from_where_the_object_is_when_the_delay_ends()
    {
        using var yard = new RuntimeYard();
        var go = new GameObject("Figure");
        go.transform.MoveLocalY(100f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f);

        yard.Frames(10);
        Assert.Equal(0f, go.transform.localPosition.Y);
        // Moved during the delay, after 10 of its 15 frames, so a start value captured at creation
        // would show.
        go.transform.localPosition = new Vector3(0f, 10f, 0f);

        // Five frames finish the delay and 15 play half the move: from 10 to 100 that gives 55,
        // whereas a start remembered as 0 would give 50.
        yard.Frames(5 + 15);

        Assert.Equal(55f, go.transform.localPosition.Y, 3);
    }

    [Fact]
    public void Snapping_keeps_every_frame_on_whole_units_and_without_it_the_move_is_smooth()
    {
        using var yard = new RuntimeYard();
        var snapped = new GameObject("Snapped");
        var smooth = new GameObject("Smooth");
        // OutBack overshoots its target before settling, so rounding is also tested beyond 37.
        snapped.transform.MoveLocalX(37f, 1f, snapping: true).SetEase(Ease.OutBack);
        smooth.transform.MoveLocalX(37f, 1f).SetEase(Ease.OutBack);
        bool smoothHadFractions = false;

        for (int i = 0; i < 70; i++)
        {
            yard.Frame();
            float x = snapped.transform.localPosition.X;
            Assert.Equal(MathF.Round(x), x);
            smoothHadFractions |= MathF.Round(smooth.transform.localPosition.X) != smooth.transform.localPosition.X;
        }

        Assert.True(smoothHadFractions);
        Assert.Equal(37f, snapped.transform.localPosition.X);
    }

    [Fact]
    public void A_local_move_on_a_ui_element_slides_its_anchored_position()
    {
        using var yard = new RuntimeYard();
        var panel = new GameObject("Panel");
        var rect = panel.AddComponent<RectTransform>();
        rect.anchoredPosition = new Vector2(12f, -3000f);

        rect.MoveLocalY(0f, 0.35f, snapping: true).SetEase(Ease.OutBack);
        yard.Frames(30);

        // The 0.35 second move needs 21 frames. X keeps its 12, and the transform's own
        // localPosition stays untouched because the move goes to anchoredPosition.
        Assert.Equal(new Vector2(12f, 0f), rect.anchoredPosition);
        Assert.Equal(Vector3.Zero, panel.transform.localPosition);
    }

    [Fact]
    public void At_time_scale_zero_a_game_time_tween_stands_still_and_an_unscaled_one_moves()
    {
        using var yard = new RuntimeYard();
        var game = new GameObject("World");
        var menu = new GameObject("Menu");
        game.transform.ScaleTo(2f, 1f).SetEase(Ease.Linear);
        menu.transform.ScaleTo(2f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        Time.timeScale = 0f;

        yard.Frames(30);

        Assert.Equal(Vector3.One, game.transform.localScale);
        Assert.Equal(1.5f, menu.transform.localScale.X, 3);

        Time.timeScale = 1f;
        yard.Frames(30);
        Assert.Equal(1.5f, game.transform.localScale.X, 3);
        // The unscaled tween has now had 60 frames in all; one more makes sure it has landed on
        // exactly 2.
        yard.Frame();
        Assert.Equal(new Vector3(2f), menu.transform.localScale);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    public void Loops_play_the_number_of_cycles_asked_and_end_where_the_last_cycle_ends(LoopType type, int loops, float end)
    {
        using var yard = new RuntimeYard();
        var go = new GameObject("Dot");
        int completions = 0;
        go.transform.MoveLocalX(10f, 0.25f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        // A cycle is 15 frames, so three loops are checked at 43 frames, before completion, and at
        // 47, after it. Yoyo turns back on every second cycle: two loops end at 0, three at 10.
        yard.Frames(15 * loops - 2);
        Assert.Equal(0, completions);
        yard.Frames(4);

        Assert.Equal(1, completions);
        Assert.Equal(end, go.transform.localPosition.X);
    }
}
