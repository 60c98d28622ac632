using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>Keeps a second line on the points of another (a wide faint glow around the beam).</summary>
public sealed class LineEcho : Behaviour
{
    public LineRenderer? source;
    public LineRenderer? echo;

    protected override void LateUpdate()
    {
        if (source == null || echo == null) return;
        echo.SetPosition(0, source.GetPosition(0));
        echo.SetPosition(1, source.GetPosition(1));
    }
}
