using Tovrin.Game.Mission;

namespace Tovrin.Game.Hero;

/// <summary>The game's two rules on the character controller: when the stick may steer, and when the beam burns stamina.</summary>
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
}
