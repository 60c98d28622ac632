namespace Tovrin.Game.Hero;

public sealed partial class TovrinPlayer
{
    /// <summary>Aims the beam where the camera looks and burns what it lands on; every frame while the beam is on.</summary>
    public void ThrowEyeFire()
    {
    }
}
