using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Content.Levels;

/// <summary>Keeps the intro camera looking at the mission's action while its flight carries it.</summary>
internal sealed class IntroCameraAim : Behaviour
{
    public Vector3 focus;

    /// <summary>A moving action to follow (a runaway); when unset the camera keeps to <see cref="focus"/>.</summary>
    public Transform? target;

    protected override void LateUpdate()
    {
        var point = target != null ? target.position + new Vector3(0f, 1f, 0f) : focus;
        var look = point - transform.position;
        if (look.LengthSquared() > 1e-4f) transform.rotation = Mathx.LookRotation(look);
    }
}
