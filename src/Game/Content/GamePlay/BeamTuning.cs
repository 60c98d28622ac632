using Tovrin.Engine;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// The hero's stamina as the eye beam spends it: a full bar burns for about four seconds, and after
/// the controller's rest of 2.5 seconds it fills again in about three (at 60 frames a second).
/// </summary>
public static class BeamTuning
{
    public const float MaxStamina = 100f;

    /// <summary>Stamina a second the beam burns.</summary>
    public const float EyeFireStamina = 25f;

    /// <summary>Given back on each update once the rest is over (the controller's recovery is per update).</summary>
    public const float StaminaRecovery = 0.55f;

    /// <summary>Sets the stamina of the hero's controller (a hero without one has nothing to tune).</summary>
    public static void Apply(GameObject hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        var controller = hero.GetComponent<ThirdPersonController>();
        if (controller == null) return;
        controller.maxStamina = MaxStamina;
        controller.currentStamina = MaxStamina;
        controller.eyeFireStamina = EyeFireStamina;
        controller.staminaRecovery = StaminaRecovery;
    }
}
