using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Hero;

public sealed partial class Player
{
    /// <summary>The coil's scale at full stretch: its length grows towards 80 times its resting length.</summary>
    private static readonly Vector3 CoilStretched = new(1f, 1f, 80f);

    /// <summary>A share of the remaining stretch taken each second, so the coil shoots out and then slows.</summary>
    private const float CoilStretchRate = 5f;

    /// <summary>Puts the coil away: hidden, back on its resting place in the hand, at its resting length.</summary>
    public void HideSpiralRope()
    {
        CanThrowRope = false;
        if (RopeSpiral == null) return;
        RopeSpiral.SetActive(false);
        var coil = RopeSpiral.transform;
        if (SpiralParent != null)
        {
            coil.SetParent(SpiralParent.transform, worldPositionStays: true);
            coil.position = SpiralParent.transform.position;
            coil.rotation = SpiralParent.transform.rotation;
        }
        coil.localScale = coil.localScale with { Z = 1f };
    }

    private void StretchCoil(float dt)
    {
        if (!CanThrowRope || RopeSpiral == null) return;
        var coil = RopeSpiral.transform;
        coil.localScale = Vector3.Lerp(coil.localScale, CoilStretched, Mathx.Clamp01(CoilStretchRate * dt));
    }
}
