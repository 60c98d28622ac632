using Tovrin.Engine;
using Tovrin.Engine.Tweening;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Gallery;

/// <summary>Replays the gallery's one-shot tweens (the star pop, the panel slide) every few seconds.</summary>
public sealed class TweenReplay : Behaviour
{
    private const float PopSeconds = 0.35f;
    private const float StarDelay = 0.5f;
    private const float SlideDrop = 3000f;

    public Transform[] Stars = [];
    public RectTransform? SlidingPanel;

    private float homeY;
    private bool panelShown = true;

    protected override void Start()
    {
        if (SlidingPanel != null) homeY = SlidingPanel.anchoredPosition.Y;
        InvokeRepeating(PopStars, 0.2f, 4f);
        InvokeRepeating(SlidePanel, 1f, 1.5f);
    }

    private void PopStars()
    {
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].KillTweens();
            Stars[i].localScale = System.Numerics.Vector3.Zero;
            Stars[i].ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack).SetDelay(StarDelay * i);
            Stars[i].ScaleTo(0f, PopSeconds - 0.1f).SetEase(Ease.InBack).SetDelay(3.2f);
        }
    }

    private void SlidePanel()
    {
        if (SlidingPanel == null) return;
        panelShown = !panelShown;
        // A tween waits while its object is hidden, so a slide that has not run must end before the next
        // starts: otherwise a hidden panel gathers one more waiting tween every slide.
        SlidingPanel.transform.KillTweens();
        SlidingPanel.MoveLocalY(panelShown ? homeY : homeY - SlideDrop, PopSeconds, snapping: true)
            .SetEase(panelShown ? Ease.OutBack : Ease.InBack);
    }
}
