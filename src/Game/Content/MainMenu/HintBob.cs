using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>Bobs a hint up and down around where it was placed, so the eye finds it.</summary>
public sealed class HintBob : Behaviour
{
    public float Height = 16f;
    public float Speed = 6f;

    private RectTransform? rect;
    private Vector2 rest;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        if (rect != null) rest = rect.anchoredPosition;
    }

    protected override void Update()
    {
        if (rect != null) rect.anchoredPosition = rest + new Vector2(0f, Height * MathF.Sin(Time.time * Speed));
    }
}
