/*
 * Checks how tweens end, pause and share storage as their objects and handles come and go. Each
 * test starts tweens on objects in a RuntimeYard, steps frames of 1/60 second, and reads
 * positions, handles, the log or the active count. Linear easing is used where a position halfway
 * is checked, so that it follows directly from the number of frames.
 */
using System.Numerics;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.Tweening;

namespace Tovrin.Engine.Tests.Tweening;

public sealed class TweenLifetimeTests
{
    [Fact]
    public void A_destroyed_objects_tween_ends_without_completing_or_any_error()
    {
        using var yard = new RuntimeYard();
        var go = new GameObject("Popup");
        bool completed = false;
        var tween = go.transform.ScaleTo(0f, 1f).OnComplete(() => completed = true);
        var shake = go.transform.ShakeScale(1f, 0.1f).SetLoops(-1);
        yard.Frames(10);

        // The endless shake would never finish by itself, so it ends here only because its object
        // is gone.
        EngineObject.Destroy(go);
        yard.Frames(120);

        Assert.False(tween.IsActive);
        Assert.False(shake.IsActive);
        Assert.False(completed);
        Assert.Equal(0, TweenSystem.Current!.ActiveCount);
        Assert.Empty(yard.Log);
    }

    [Fact]
    public void An_inactive_objects_tween_waits_and_goes_on_when_it_is_active_again()
    {
        using var yard = new RuntimeYard();
        var parent = new GameObject("Panel");
        var child = new GameObject("Button");
        child.transform.SetParent(parent.transform);
        child.transform.MoveLocalX(60f, 1f).SetEase(Ease.Linear);
        yard.Frames(15);

        // Deactivating the parent must pause the child's tween too. The speed is one unit a frame:
        // 15 frames give 15, the 60 inactive ones add nothing, and 15 more give 30.
        parent.SetActive(false);
        yard.Frames(60);
        Assert.Equal(15f, child.transform.localPosition.X, 3);

        parent.SetActive(true);
        yard.Frames(15);
        Assert.Equal(30f, child.transform.localPosition.X, 3);
    }

    [Fact]
    public void Kill_stops_a_tween_where_it_is_or_on_request_at_its_end_with_its_completion()
    {
        using var yard = new RuntimeYard();
        var a = new GameObject("A");
        var b = new GameObject("B");
        int completions = 0;
        var stopped = a.transform.MoveLocalX(60f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        var finished = b.transform.MoveLocalX(60f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        yard.Frames(30);

        // Both tweens are halfway, at 30. A plain Kill leaves the object there and skips the
        // callback; with complete set, the object goes to 60 and the callback runs, so the count
        // is 1.
        stopped.Kill();
        finished.Kill(complete: true);
        yard.Frames(60);

        Assert.Equal(30f, a.transform.localPosition.X, 3);
        Assert.Equal(60f, b.transform.localPosition.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_ended_does_not_touch_the_tween_that_reuses_its_slot()
    {
        using var yard = new RuntimeYard();
        var go = new GameObject("Panel");
        var old = go.transform.MoveLocalY(10f, 0.1f);
        yard.Frames(10);
        Assert.False(old.IsActive);

        var current = go.transform.MoveLocalY(50f, 0.5f).SetEase(Ease.Linear);
        // The old handle still exists but its tween has ended, so these calls must do nothing. Had
        // they reached the new tween, it would have stopped, changed its curve or waited 5
        // seconds. Untouched, it goes from 10 to 50 and is halfway after 15 of its 30 frames: 10 +
        // 40 / 2 = 30.
        old.Kill();
        old.SetEase(Ease.InBack).SetDelay(5f);
        yard.Frames(15);

        Assert.True(current.IsActive);
        Assert.Equal(30f, go.transform.localPosition.Y, 3);
    }

    [Fact]
    public void A_completion_that_throws_is_logged_and_the_other_tweens_go_on()
    {
        using var yard = new RuntimeYard();
        var a = new GameObject("A");
        var b = new GameObject("B");
        a.transform.MoveLocalX(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("broken callback"));
        b.transform.MoveLocalX(1f, 0.5f);

        // The failing callback runs after about 6 frames while the other tween needs 30, so
        // reaching 1 shows that updates went on after the exception.
        yard.Frames(40);

        Assert.Contains(yard.Log, line => line.Contains("broken callback"));
        Assert.Equal(1f, b.transform.localPosition.X);
    }

    [Fact]
    public void A_steady_frame_of_running_tweens_allocates_nothing()
    {
        using var yard = new RuntimeYard();
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject($"Dot{i}");
            // The remainder runs the ease through the numbers 0 to 31 at least three times over
            // the 100 objects, and snapping is on for every other one, so many paths are measured
            // together.
            go.transform.MoveLocalX(100f, 0.5f, snapping: i % 2 == 0).SetLoops(-1, LoopType.Yoyo).SetEase((Ease)(i % 32));
            go.transform.ShakeScale(1f, new Vector3(0.1f), 10, 45f).SetLoops(-1);
        }
        // Lets one-time work such as compiling and growing buffers happen before the measurement.
        yard.Frames(120);

        // Sixty frames are one second, two legs of each half-second move, so turning round at the
        // end of a loop is measured too.
        long allocated = Allocations.Steady(() => yard.Frames(60));

        // Two endless tweens on each of 100 objects; the count shows that they were still running
        // while nothing was allocated.
        Assert.Equal(200, TweenSystem.Current!.ActiveCount);
        Assert.Equal(0, allocated);
    }
}
