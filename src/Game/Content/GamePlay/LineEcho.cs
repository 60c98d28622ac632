using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// Keeps a second line on the points of another (a wide faint glow around the beam), its width
/// throbbing a little so the beam looks alive.
/// </summary>
public sealed class LineEcho : Behaviour
{
    public LineRenderer? source;
    public LineRenderer? echo;

    /// <summary>How far the glow's width swells and shrinks, as a share of its own.</summary>
    public float pulse;

    /// <summary>Throbs a second.</summary>
    public float pulseRate = 9f;

    private float startWidth, endWidth;

    protected override void Awake()
    {
        if (echo == null) return;
        startWidth = echo.startWidth;
        endWidth = echo.endWidth;
    }

    protected override void LateUpdate()
    {
        if (source == null || echo == null) return;
        echo.SetPosition(0, source.GetPosition(0));
        echo.SetPosition(1, source.GetPosition(1));
        if (pulse <= 0f) return;
        float swell = 1f + pulse * MathF.Sin(Time.time * pulseRate * 2f * MathF.PI);
        echo.startWidth = startWidth * swell;
        echo.endWidth = endWidth * swell;
    }
}
