using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Content.GamePlay.Models;

/// <summary>Turns a rotor about its own axes at a steady rate of game time (it stops with the game).</summary>
public sealed class RotorSpin : Behaviour
{
    public Vector3 DegreesPerSecond = new(0f, 900f, 0f);

    protected override void Update() => transform.Rotate(DegreesPerSecond * Time.deltaTime);
}
