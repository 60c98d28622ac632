namespace Tovrin.Engine.Tweening;

/// <summary>
/// How a tween's progress is shaped over its duration. Every curve starts at exactly 0 and ends at
/// exactly 1; the back and elastic curves pass outside that range on the way.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    /// <summary>Pulls back a little before setting off.</summary>
    InBack,
    /// <summary>Overshoots the end a little and settles back: the pop of a popup.</summary>
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
    /// <summary>Travels evenly, flickering back towards the start a few times on the way.</summary>
    Flash,
    /// <summary>Speeds up, flickering back towards the start a few times on the way.</summary>
    InFlash,
    /// <summary>Slows down, flickering back towards the start a few times on the way.</summary>
    OutFlash,
    InOutFlash,
}
