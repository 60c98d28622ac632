namespace Tovrin.Engine.Animation;

internal static partial class HumanoidMotion
{
    /// <summary>A leap: one arm reaching up, one knee high, the other leg trailing.</summary>
    public static void Jump(Pose pose, float t)
    {
        float flutter = 3f * Wave(t, 2f);
        Turn(pose, HumanoidBone.Spine, -4f);
        Turn(pose, HumanoidBone.Head, 8f);
        Arm(pose, right: true, 150f + flutter, 18f, 10f);
        Arm(pose, right: false, -30f - flutter, 28f, 25f);
        Leg(pose, right: false, 62f, 85f, 10f);
        Leg(pose, right: true, -14f, 45f, -25f);
        Turn(pose, HumanoidBone.Cape, -55f + 5f * Wave(t, 5f));
    }

    /// <summary>Falling: arms thrown up and flailing, legs loose, the head looking down, the cape blown upward.</summary>
    public static void Fall(Pose pose, float t)
    {
        Turn(pose, HumanoidBone.Spine, 8f);
        Turn(pose, HumanoidBone.Head, -16f);
        Arm(pose, right: true, 20f + 10f * Wave(t, 0.8f, 0.2f), 122f + 15f * Wave(t, 1.1f), 30f);
        Arm(pose, right: false, 20f + 10f * Wave(t, 0.8f), 122f + 15f * Wave(t, 1.1f, 0.35f), 30f);
        Leg(pose, right: false, 25f + 10f * Wave(t, 0.95f), 45f, -10f, 8f);
        Leg(pose, right: true, 5f + 10f * Wave(t, 0.95f, 0.3f), 30f, -10f, 8f);
        Turn(pose, HumanoidBone.Cape, -125f + 12f * Wave(t, 3f));
    }

    /// <summary>Flying: the body tipped forward level, head up, both arms reaching ahead, the legs trailing, the cape streaming.</summary>
    public static void Fly(Pose pose, float t)
    {
        Lift(pose, 0.03f * Wave(t, 0.35f));
        Turn(pose, HumanoidBone.Hips, -78f + 2f * Wave(t, 0.35f, 0.25f));
        Turn(pose, HumanoidBone.Spine, 10f);
        Turn(pose, HumanoidBone.Head, 42f);
        Arm(pose, right: true, 172f, -6f, 0f);
        Arm(pose, right: false, 166f, -2f, 6f);
        Leg(pose, right: false, -4f + 4f * Wave(t, 0.5f), 8f, -30f);
        Leg(pose, right: true, 2f - 4f * Wave(t, 0.5f), 28f, -30f);
        Turn(pose, HumanoidBone.Cape, -16f + 9f * Wave(t, 1.6f));
    }
}
