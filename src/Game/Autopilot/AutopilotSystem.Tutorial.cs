using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Autopilot;

public sealed partial class AutopilotSystem
{
    /// <summary>Game seconds between taps of the same lesson's key, so each tap is seen on its own.</summary>
    private const float LessonTapSeconds = 0.6f;

    private float lessonWait;
    private bool mapOpened;

    /// <summary>
    /// The tutorial: each lesson's control is used as it comes up (walk, sprint, jump, transform,
    /// punch, map), then the ring is reached, a car burnt, the tutorial's car taken and parked.
    /// </summary>
    private void PlayTutorial(float dt)
    {
        var hud = PilotEyes.Hud!;
        var levels = PilotEyes.Levels!;
        lessonWait -= dt;
        if (eyes.IsDriving)
        {
            rope.Reset();
            if (levels.TutorialModeParkingPoint is { activeInHierarchy: true } bay) driver.Step(eyes, hands, bay.transform.position, dt);
            return;
        }
        if (!eyes.IsHero)
        {
            if (PilotEyes.Shown(hud.ConvertToHeroButton)) BecomeHero(dt);
            else if (PilotEyes.Shown(hud.JumpButton)) Lesson(Key.Space);
            else legs.Step(eyes, hands, view, eyes.Feet + Ahead() * 10f, 0.5f, sprint: PilotEyes.Shown(hud.SprintButton), dt);
            return;
        }
        if (PilotEyes.Shown(hud.UseAttackImage)) Lesson(KeyMap.Attack);
        else if (hud.MapUi?.panels.bigMap is { activeSelf: true }) Lesson(KeyMap.Map);
        else if (PilotEyes.Shown(hud.UseMapImage) && !mapOpened) mapOpened = Lesson(KeyMap.Map);
        else if (levels.TutorialModeCheckPoint is { IsDestroyed: false, activeInHierarchy: true } ring) GoTo(ring.transform.position - new Vector3(0f, RingHeight, 0f), dt);
        else if (levels.TutorialModeCar is { activeInHierarchy: true } car) TakeCar(car, dt);
        else if (PilotEyes.Shown(hud.EyeFireButton)) BurnTraffic(dt);
    }

    /// <summary>Taps a lesson's key, once per short while; false when it is too soon after the last.</summary>
    private bool Lesson(Key key)
    {
        if (lessonWait > 0f) return false;
        hands.Tap(key);
        lessonWait = LessonTapSeconds;
        return true;
    }

    /// <summary>The way the camera looks, along the ground.</summary>
    private Vector3 Ahead()
    {
        float yaw = (eyes.Camera?.yaw ?? 0f) * Mathx.Deg2Rad;
        return new Vector3(-MathF.Sin(yaw), 0f, -MathF.Cos(yaw));
    }

    /// <summary>Walks to the door of the tutorial's car nearer to him and gets in.</summary>
    private void TakeCar(GameObject car, float dt)
    {
        var controls = car.GetComponent<Tovrin.Kits.Vehicle.CarController>();
        if (controls == null) return;
        var left = car.transform.TransformPoint(controls.leftDoor);
        var right = car.transform.TransformPoint(controls.rightDoor);
        var door = Vector3.Distance(left, eyes.Feet) < Vector3.Distance(right, eyes.Feet) ? left : right;
        // Far off, the rope takes him most of the way: to the marker on the kerb beside the car.
        if (PilotLegs.Flat(door - eyes.Feet).Length() > 30f && PilotEyes.Levels?.TutorialModeCarPickPoint is { activeInHierarchy: true } pick)
        {
            GoTo(pick.transform.position, dt);
            return;
        }
        if (legs.Step(eyes, hands, view, door, 1.2f, sprint: true, dt)) Lesson(KeyMap.EnterCar);
    }
}
