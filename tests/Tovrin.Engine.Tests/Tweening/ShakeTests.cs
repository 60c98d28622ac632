/*
 * Checks that shaking an object's scale stays within its strength and leaves nothing behind,
 * whether the shake runs out or is killed. Each test steps a RuntimeYard frame by frame and
 * compares the scale with the one the object had before.
 */
using System.Numerics;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.Tweening;

namespace Tovrin.Engine.Tests.Tweening;

public sealed class ShakeTests
{
    [Fact]
    public void A_shake_moves_the_scale_within_its_strength_and_returns_to_the_original_at_the_end()
    {
        using var yard = new RuntimeYard();
        var go = new GameObject("TimeText");
        var original = new Vector3(1.2f, 0.8f, 1f);
        go.transform.localScale = original;
        bool completed = false;
        go.transform.ShakeScale(1f, 0.1f, vibrato: 10, randomness: 45f).OnComplete(() => completed = true);
        float furthest = 0f;

        // At 60 frames a second, 58 frames stop just short of the one-second shake, so each sample
        // falls while it runs; the 4 after the loop carry it past the end.
        for (int i = 0; i < 58; i++)
        {
            yard.Frame();
            var offset = go.transform.localScale - original;
            furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(offset.X), MathF.Max(MathF.Abs(offset.Y), MathF.Abs(offset.Z))));
        }
        yard.Frames(4);

        Assert.True(completed);
        // The lower bound shows that the scale really moved; the upper one is the strength, per
        // axis, with a little room for rounding.
        Assert.InRange(furthest, 0.02f, 0.1f + 1e-5f);
        AssertNear(original, go.transform.localScale);
    }

    [Fact]
    public void An_endless_shake_runs_until_killed_and_stacked_shakes_leave_the_scale_as_it_was()
    {
        using var yard = new RuntimeYard();
        var go = new GameObject("LevelButton");
        var first = go.transform.ShakeScale(1f, 0.1f, 10, 45f).SetLoops(-1);
        yard.Frames(25);
        // The second shake starts while the first has the scale displaced. If it took that scale
        // as its resting point, the object would not return to 1 after both are killed.
        var second = go.transform.ShakeScale(1f, 0.1f, 10, 45f).SetLoops(-1);

        yard.Frames(600);
        Assert.True(first.IsActive);
        Assert.True(second.IsActive);
        Assert.NotEqual(Vector3.One, go.transform.localScale);

        first.Kill();
        second.Kill();
        yard.Frame();
        AssertNear(Vector3.One, go.transform.localScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
