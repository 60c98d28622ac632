using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>Holds the yard's hero in his abilities' looks: the beam on its target with the flare, the rope taut to its anchor, the coil out.</summary>
public sealed class PlayerYardShow : Behaviour
{
    public PlayerObjects? objects;
    public Vector3 ropeAnchor;
    public Vector3 beamTarget;

    protected override void Start()
    {
        if (objects == null) return;
        objects.EyeFire.SetActive(true);
        objects.RedFlare.gameObject.SetActive(true);
        var coil = objects.RopeSpiral;
        coil.SetActive(true);
        coil.transform.localScale = new Vector3(1f, 1f, 12f);
        GetComponentInChildren<HumanoidRig>()!.animator.SetBool(PlayerFigures.ThrowRope, true);
    }

    protected override void LateUpdate()
    {
        if (objects == null) return;
        objects.EyeFireLine.SetPosition(0, objects.EyeFireStartPoint.position);
        objects.EyeFireLine.SetPosition(1, beamTarget);
        objects.RedFlare.position = beamTarget;
        objects.Rope.SetPosition(0, objects.LineStartPoint.position);
        objects.Rope.SetPosition(1, ropeAnchor);
        objects.RopeSpiral.transform.LookAt(ropeAnchor);
    }
}
