using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Actors;

/// <summary>On the tutorial's car: driving it into the parking bay ends the tutorial.</summary>
public sealed class PlayerCar : Behaviour
{
}
