using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Content.Gallery;

/// <summary>Turns its object about the vertical axis, on real time, so a preview keeps moving while the game is paused.</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond = 40f;

    protected override void Update() => transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.unscaledDeltaTime, 0f));
}
