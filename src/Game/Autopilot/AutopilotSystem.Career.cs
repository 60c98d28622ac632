using Tovrin.Game.State;

namespace Tovrin.Game.Autopilot;

public sealed partial class AutopilotSystem
{
    /// <summary>Game seconds to wait after pressing T before pressing it again, if the change has not come.</summary>
    private const float TransformRetrySeconds = 4f;

    private float transformWait;

    /// <summary>A career mission: become the hero, then go after what the mission asks for.</summary>
    private void PlayCareer(float dt)
    {
        if (!BecomeHero(dt)) return;
        var data = PilotEyes.Data;
        if (data == null) return;
        if (data.IsCheckPointLevel) PlayRings(dt);
        else if (data.IsHelicopterHitLevel) PlayHelicopter(dt);
        else if (data.IsCarsHitLevel) PlayCars(dt);
        else if (data.IsEnemyHitLevel) PlayWanted(dt);
    }

    /// <summary>Presses T while the transformation button is up; true once the hero stands there and the button has gone.</summary>
    private bool BecomeHero(float dt)
    {
        if (eyes.IsHero && !PilotEyes.Shown(PilotEyes.Hud?.ConvertToHeroButton)) return true;
        transformWait -= dt;
        if (eyes.IsHero || PilotEyes.Hud is { IsConvertedToHero: true } || transformWait > 0f) return false;
        if (!PilotEyes.Shown(PilotEyes.Hud?.ConvertToHeroButton)) return false;
        hands.Tap(KeyMap.Transform);
        transformWait = TransformRetrySeconds;
        return false;
    }
}
