namespace Tovrin.Engine.Animation;

/// <summary>What a humanoid figure is doing, as its rig shows it.</summary>
public enum HumanoidPose
{
    Idle,
    Walk,
    Run,
    Jump,
    Throw,
    Fly,
    Punch,
    Shoot,
    Climb,
    Transform,
    Fall,
}
