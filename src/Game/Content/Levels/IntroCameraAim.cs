using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Content.Levels;

/// <summary>Keeps the intro camera looking at the mission's action while its flight carries it.</summary>
internal sealed class IntroCameraAim : Behaviour
{
    public Vector3 focus;

    protected override void LateUpdate()
    {
        var look = focus - transform.position;
        if (look.LengthSquared() > 1e-4f) transform.rotation = Mathx.LookRotation(look);
    }
}
