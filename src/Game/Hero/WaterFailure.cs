using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Hero;

/// <summary>
/// On the civilian: walking off the promenade into the sea ends the mission, as it does for the hero.
/// Without it he would stand on the sea bed below the quay with no way back up, before he can
/// transform in the tutorial, and in free mode with no clock to end it.
/// </summary>
public sealed class WaterFailure : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Water")) PlayUI.Instance?.LevelFailed();
    }
}
