using Tovrin.Game.Hero;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>The eye-beam button pressed.</summary>
    public void EnableEyeFire() => TovrinPlayer.Instance?.EnableEyeFire();

    /// <summary>The eye-beam button let go.</summary>
    public void DisableEyeFire() => TovrinPlayer.Instance?.DisableEyeFire();
}
