namespace Tovrin.Engine.Tweening;

/// <summary>What a tween drives on its target.</summary>
internal enum TweenProperty
{
    LocalX,
    LocalY,
    AnchoredX,
    AnchoredY,
    Scale,
    ShakeScale,
}
