/*
 * Checks the easing curves, first as plain functions through Easing.Evaluate and then through a
 * running tween. The data method feeds each value of Ease to two of the tests, so a newly added
 * ease is covered without a change here.
 */
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.Tweening;

namespace Tovrin.Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Time outside 0 to 1 is held at the nearer end, and NaN counts as the start.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 2f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        // Close to the ends the curve is close to its end values: no jump at the start or the finish.
        Assert.InRange(Easing.Evaluate(ease, 1e-5f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-5f), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.OutFlash, 0.525f)]
    public void The_middle_of_each_curve_is_where_its_shape_puts_it(Ease ease, float middle)
    {
        // For example, OutCubic gives 1 - 0.5³ = 0.875. InBack mirrors OutBack, so their middles,
        // -0.0876975 and 1.0876975, add up to 1.
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void A_tween_with_any_ease_lands_exactly_on_its_target(Ease ease)
    {
        using var yard = new RuntimeYard();
        var go = new GameObject("Mover");
        go.transform.localPosition = new System.Numerics.Vector3(0.1f, 0f, 0f);
        go.transform.MoveLocalX(0.3f, 0.25f).SetEase(ease);

        // A quarter of a second is 15 frames at 60 a second, so 20 leave some to spare. The
        // comparison below has no tolerance: the end must be the target itself, not a sum with
        // rounding in it.
        yard.Frames(20);

        Assert.Equal(0.3f, go.transform.localPosition.X);
    }
}
