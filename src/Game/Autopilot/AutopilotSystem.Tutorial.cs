namespace Tovrin.Game.Autopilot;

public sealed partial class AutopilotSystem
{
    private void PlayTutorial(float dt)
    {
        _ = dt;
    }
}
