using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Hero;

/// <summary>The game's rules on the character controller: when the stick may steer, when the beam burns stamina, and which way he faces to aim.</summary>
public static class HeroControlRules
{
    /// <summary>While the beam burns or the rope is busy the stick steers nothing; the movement input keeps what the rope or the beam wrote.</summary>
    public static bool MovementAllowed()
    {
        var beam = TovrinPlayer.Instance;
        var rope = Player.Instance;
        if (beam == null || rope == null) return true;
        return !beam.IsEyeFiring && rope.RopeButtonCanClick;
    }

    /// <summary>The transformed hero's beam is burning.</summary>
    public static bool EyeFireDraining() =>
        PlayUI.Instance is { IsConvertedToHero: true } && TovrinPlayer.Instance is { IsEyeFiring: true };

    /// <summary>Level with the camera's heading (its yaw and roll, no pitch): what the hero faces while he aims the beam or a gun.</summary>
    public static Quaternion AimFacing(Transform view)
    {
        var angles = Mathx.ToEuler(view.rotation);
        return Mathx.Euler(0f, angles.Y, angles.Z);
    }
}
