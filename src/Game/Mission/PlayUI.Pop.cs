using Tovrin.Engine;
using Tovrin.Engine.Tweening;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>The pop-out is this much quicker than the pop-in.</summary>
    public const float PopOutQuicker = 0.1f;

    /// <summary>Grows a panel to full size with the pop-in ease.</summary>
    public void PopUpOnPanel(GameObject? panel) => PopTo(panel, 1f, EaseTime, EaseIn);

    /// <summary>Shrinks a panel to nothing (hidden, and out of the pointer's way) with the pop-out ease.</summary>
    public void PopUpOffPanel(GameObject? panel) => PopTo(panel, 0f, MathF.Max(0f, EaseTime - PopOutQuicker), EaseOut);

    /// <summary>Pops the on-foot controls away.</summary>
    public void DisableControls() => PopUpOffPanel(PlayerControls);

    // On real time, so a panel popped in over a frozen game still opens. The panel's running pop
    // goes first: two scale tweens at once would fight over it.
    private static void PopTo(GameObject? panel, float scale, float seconds, Ease ease)
    {
        if (panel == null || panel.IsDestroyed) return;
        panel.transform.KillTweens();
        panel.transform.ScaleTo(scale, seconds).SetEase(ease).SetUpdate(true);
    }
}
