using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Ui;

/// <summary>Bobs a hint to and fro around where it was placed (up and down unless told), so the eye finds it.</summary>
public sealed class HintBob : Behaviour
{
    public float Height = 16f;
    public float Speed = 6f;
    /// <summary>The line it bobs along: towards what it points at.</summary>
    public Vector2 Direction = Vector2.UnitY;

    private RectTransform? rect;
    private Vector2 rest;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        if (rect != null) rest = rect.anchoredPosition;
    }

    protected override void Update()
    {
        if (rect != null) rect.anchoredPosition = rest + Direction * (Height * MathF.Sin(Time.time * Speed));
    }
}
