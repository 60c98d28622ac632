using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tweening;

/// <summary>
/// One running tween. The system pools these; a <see cref="Tween"/> handle reaches one only while
/// its version matches, so a handle kept after the tween ended can never touch its successor.
/// </summary>
internal sealed partial class TweenState
{
    public int Version;
    public bool Killed;

    public TweenProperty Property;
    public Transform Target = null!;
    public RectTransform? Rect;
    public float FromValue, ToValue;
    public Vector3 FromVector, ToVector;
    public bool Snapping;

    public float Duration;
    public float DelayLeft;
    public float Elapsed;
    public bool Started;
    public Ease Ease;
    public int Loops;
    public int LoopsDone;
    public LoopType LoopType;
    public bool Unscaled;
    public Action? Completed;

    public void Reset(TweenProperty property, Transform target, float duration)
    {
        Killed = false;
        Property = property;
        Target = target;
        Rect = null;
        Snapping = false;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        DelayLeft = 0f;
        Elapsed = 0f;
        Started = false;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopsDone = 0;
        LoopType = LoopType.Restart;
        Unscaled = false;
        Completed = null;
        ResetShake();
    }

    /// <summary>Ends the tween; a shake takes its last offset back so the target rests where it started.</summary>
    public void Kill()
    {
        if (Killed) return;
        if (Property == TweenProperty.ShakeScale && Started && !Target.IsDestroyed) Target.localScale -= lastOffset;
        Killed = true;
        Version++;
    }

    /// <summary>Puts the target at the end of the current cycle, ends the tween and reports completion.</summary>
    public void Complete()
    {
        if (!Started) Begin();
        Apply(1f);
        var callback = Completed;
        Kill();
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Runtime.Current.ReportException(e, null);
        }
    }

    /// <summary>Drops the references a pooled state must not keep alive.</summary>
    public void Clear()
    {
        Target = null!;
        Rect = null;
        Completed = null;
    }

    /// <summary>Reads where the target is when the tween (after its delay) begins.</summary>
    public void Begin()
    {
        Started = true;
        switch (Property)
        {
            case TweenProperty.LocalX: FromValue = Target.localPosition.X; break;
            case TweenProperty.LocalY: FromValue = Target.localPosition.Y; break;
            case TweenProperty.AnchoredX: FromValue = Rect!.anchoredPosition.X; break;
            case TweenProperty.AnchoredY: FromValue = Rect!.anchoredPosition.Y; break;
            case TweenProperty.Scale: FromVector = Target.localScale; break;
        }
    }

    /// <summary>Puts the target where the tween is at <paramref name="t"/> (0..1) of the current cycle.</summary>
    public void Apply(float t)
    {
        bool backwards = LoopType == LoopType.Yoyo && (LoopsDone & 1) == 1;
        float progress = backwards ? 1f - t : t;
        float eased = Easing.Evaluate(Ease, progress);
        switch (Property)
        {
            case TweenProperty.ShakeScale:
                ApplyShake(t);
                return;
            case TweenProperty.Scale:
                Target.localScale = progress >= 1f ? ToVector : progress <= 0f ? FromVector : FromVector + (ToVector - FromVector) * eased;
                return;
        }
        float value = progress >= 1f ? ToValue : progress <= 0f ? FromValue : FromValue + (ToValue - FromValue) * eased;
        if (Snapping) value = MathF.Round(value);
        switch (Property)
        {
            case TweenProperty.LocalX: Target.localPosition = Target.localPosition with { X = value }; break;
            case TweenProperty.LocalY: Target.localPosition = Target.localPosition with { Y = value }; break;
            case TweenProperty.AnchoredX: Rect!.anchoredPosition = Rect.anchoredPosition with { X = value }; break;
            case TweenProperty.AnchoredY: Rect!.anchoredPosition = Rect.anchoredPosition with { Y = value }; break;
        }
    }
}
