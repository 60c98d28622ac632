using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tweening;

/// <summary>
/// Tweens started from the thing they move. On a UI element the local moves drive the element's
/// anchored position, which is where the UI places it; elsewhere they drive the local position.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Moves the local x to <paramref name="to"/> over <paramref name="seconds"/>; with snapping the value stays on whole units.</summary>
    public static Tween MoveLocalX(this Transform transform, float to, float seconds, bool snapping = false) =>
        Move(transform, to, seconds, snapping, horizontal: true);

    /// <summary>Moves the local y to <paramref name="to"/> over <paramref name="seconds"/>; with snapping the value stays on whole units.</summary>
    public static Tween MoveLocalY(this Transform transform, float to, float seconds, bool snapping = false) =>
        Move(transform, to, seconds, snapping, horizontal: false);

    public static Tween MoveLocalX(this RectTransform rect, float to, float seconds, bool snapping = false) =>
        Move(rect.transform, to, seconds, snapping, horizontal: true);

    public static Tween MoveLocalY(this RectTransform rect, float to, float seconds, bool snapping = false) =>
        Move(rect.transform, to, seconds, snapping, horizontal: false);

    /// <summary>Scales from the current local scale to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.IsDestroyed) return default;
        var state = TweenSystem.Require().Start(TweenProperty.Scale, transform, seconds);
        state.ToVector = to;
        return new Tween(state);
    }

    /// <summary>Scales to <paramref name="to"/> on all three axes.</summary>
    public static Tween ScaleTo(this Transform transform, float to, float seconds) => ScaleTo(transform, new Vector3(to), seconds);

    /// <summary>
    /// Shakes the scale around its current value for <paramref name="duration"/> seconds:
    /// <paramref name="vibrato"/> vibrations a second, each up to <paramref name="strength"/> per axis,
    /// turning off the previous one's direction by up to <paramref name="randomness"/> degrees' worth,
    /// and dying away towards the end with <paramref name="fadeOut"/>. Each cycle ends at rest.
    /// </summary>
    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.IsDestroyed) return default;
        var state = TweenSystem.Require().Start(TweenProperty.ShakeScale, transform, duration);
        state.Strength = strength;
        state.Vibrato = vibrato;
        state.Randomness = randomness;
        state.FadeOut = fadeOut;
        state.Ease = Ease.Linear;
        return new Tween(state);
    }

    public static Tween ShakeScale(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeScale(transform, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Ends every tween on this transform; with <paramref name="complete"/> each jumps to its end first. Returns how many ended.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        TweenSystem.Current?.Kill(transform, complete) ?? 0;

    private static Tween Move(Transform transform, float to, float seconds, bool snapping, bool horizontal)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.IsDestroyed) return default;
        var rect = transform.GetComponent<RectTransform>();
        var property = rect != null
            ? horizontal ? TweenProperty.AnchoredX : TweenProperty.AnchoredY
            : horizontal ? TweenProperty.LocalX : TweenProperty.LocalY;
        var state = TweenSystem.Require().Start(property, transform, seconds);
        state.Rect = rect;
        state.ToValue = to;
        state.Snapping = snapping;
        return new Tween(state);
    }
}
