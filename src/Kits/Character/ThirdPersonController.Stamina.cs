using Tovrin.Engine;

namespace Tovrin.Kits.Character;

public sealed partial class ThirdPersonController
{
    public float maxStamina = 100f;

    /// <summary>Stamina now, 0 to <see cref="maxStamina"/>.</summary>
    public float currentStamina = 100f;

    /// <summary>Given back on every update once the recovery delay has run out (per update, not per second).</summary>
    public float staminaRecovery = 0.5f;

    /// <summary>Seconds left before stamina starts to come back; each drain sets it again.</summary>
    public float recoveryDelay;

    /// <summary>Stamina a second taken while <see cref="eyeFiring"/> answers true.</summary>
    public float eyeFireStamina = 20f;

    /// <summary>The recovery delay an eye-fire drain sets.</summary>
    public float eyeFireRecoveryDelay = 2.5f;

    /// <summary>Stamina a second a sprint costs.</summary>
    public float sprintStamina = 10f;

    /// <summary>The recovery delay a sprint sets.</summary>
    public float sprintRecoveryDelay = 1f;

    /// <summary>
    /// After a sprint has used up all stamina, he runs again only once this share of the maximum is
    /// back; without it he would stutter between a few running frames and walking.
    /// </summary>
    public float sprintResumeFraction = 0.25f;

    private bool winded;

    /// <summary>
    /// Asked on every update: while it answers true, <see cref="eyeFireStamina"/> a second is taken
    /// off. The game decides when its beam is burning.
    /// </summary>
    public Func<bool>? eyeFiring;

    /// <summary>Raised by every drain that would take stamina below 0 (it stops at 0).</summary>
    public event Action? StaminaEnded;

    /// <summary>Stamina as a share of the maximum (a HUD bar's fill).</summary>
    public float staminaFraction => maxStamina > 0f ? Math.Clamp(currentStamina / maxStamina, 0f, 1f) : 0f;

    /// <summary>
    /// Takes <paramref name="amount"/> off and holds the recovery back for <paramref name="delay"/>
    /// seconds. A result below 0 is set to 0 and tells <see cref="StaminaEnded"/>.
    /// </summary>
    public void DrainStamina(float amount, float delay)
    {
        recoveryDelay = delay;
        currentStamina -= amount;
        if (currentStamina >= 0f) return;
        currentStamina = 0f;
        StaminaEnded?.Invoke();
    }

    /// <summary>Whether he has the breath to sprint now.</summary>
    private bool CanSprint()
    {
        if (winded && currentStamina >= maxStamina * sprintResumeFraction) winded = false;
        return !winded && currentStamina > 0f;
    }

    private void UpdateStamina(float dt)
    {
        if (eyeFiring != null && eyeFiring()) DrainStamina(eyeFireStamina * dt, eyeFireRecoveryDelay);
        if (recoveryDelay > 0f)
        {
            recoveryDelay -= dt;
        }
        else if (currentStamina < maxStamina)
        {
            currentStamina = MathF.Min(maxStamina, currentStamina + staminaRecovery);
        }
    }
}
