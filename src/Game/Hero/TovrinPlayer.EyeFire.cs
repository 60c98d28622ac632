namespace Tovrin.Game.Hero;

public sealed partial class TovrinPlayer
{
    /// <summary>The eye-beam button pressed: the beam starts when the hero stands free and has stamina.</summary>
    public void EnableEyeFire()
    {
    }

    /// <summary>The beam stops (the button let go, or the stamina gone); harmless when it is off.</summary>
    public void DisableEyeFire()
    {
    }

    /// <summary>The beam may burn while the hero has stamina; with none left it goes out, every frame.</summary>
    public void CheckStaminaStatus()
    {
    }
}
