/*
 * Connects the animator's per-frame sampling to the pose functions in HumanoidMotion. Most poses
 * depend only on the time since the clip began, while walking and running first advance a phase
 * kept here and then pose from it.
 */
namespace Tovrin.Engine.Animation;

/// <summary>One of a rig's poses as a clip. Walking and running keep a stride phase that advances with the rig's moving speed, so a change of speed never jumps the legs.</summary>
internal sealed class HumanoidClip : AnimationClip
{
    private readonly HumanoidRig rig;
    private float phase;

    public HumanoidClip(HumanoidRig rig, HumanoidPose pose)
    {
        this.rig = rig;
        this.pose = pose;
    }

    public HumanoidPose pose { get; }

    /// <summary>
    /// Each entry into the clip restarts the stride at the same point, whatever was left from last
    /// time.
    /// </summary>
    public override void Begin() => phase = 0f;

    public override void Sample(float time, float deltaTime, Pose target)
    {
        // Read anew on every sample, so cadence and swing follow the rig's present speed.
        float speed = rig.moveSpeed;
        switch (pose)
        {
            case HumanoidPose.Idle: HumanoidMotion.Idle(target, time); break;
            case HumanoidPose.Walk:
                Advance(HumanoidMotion.WalkCadence(speed), deltaTime);
                HumanoidMotion.Walk(target, phase, speed);
                break;
            case HumanoidPose.Run:
                Advance(HumanoidMotion.RunCadence(speed), deltaTime);
                HumanoidMotion.Run(target, phase, speed);
                break;
            case HumanoidPose.Jump: HumanoidMotion.Jump(target, time); break;
            case HumanoidPose.Throw: HumanoidMotion.Throw(target, time); break;
            case HumanoidPose.Fly: HumanoidMotion.Fly(target, time); break;
            case HumanoidPose.Punch: HumanoidMotion.Punch(target, time); break;
            case HumanoidPose.Shoot: HumanoidMotion.Shoot(target, time); break;
            case HumanoidPose.Climb: HumanoidMotion.Climb(target, time); break;
            case HumanoidPose.Transform: HumanoidMotion.Transform(target, time); break;
            case HumanoidPose.Fall: HumanoidMotion.Fall(target, time); break;
        }
    }

    /// <summary>
    /// Adds this step's share of a turn and wraps it below 2π. At 1.4 cycles per second, a 0.05 s
    /// step adds 0.07 of a cycle, about 0.44 radians. The motions use only whole multiples of the
    /// phase, so the wrap causes no jump.
    /// </summary>
    private void Advance(float cyclesPerSecond, float deltaTime) =>
        phase = (phase + cyclesPerSecond * deltaTime * MathF.PI * 2f) % (MathF.PI * 2f);
}
