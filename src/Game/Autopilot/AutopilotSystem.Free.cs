namespace Tovrin.Game.Autopilot;

public sealed partial class AutopilotSystem
{
    private void PlayFree(float dt)
    {
        _ = dt;
    }
}
