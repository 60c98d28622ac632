namespace Tovrin.Engine.Animation;

internal static partial class HumanoidMotion
{
    /// <summary>
    /// Cocks the right arm up with the hand behind the head, whips it over the top and forward, then
    /// holds it out towards the throw. (With the upper arm raised, bending the elbow folds the forearm back.)
    /// </summary>
    public static void Throw(Pose pose, float t)
    {
        float wind = Ease(t, 0f, 0.22f), release = Ease(t, 0.22f, 0.42f);
        float hold = 2f * Wave(t, 0.6f) * release;
        Turn(pose, HumanoidBone.Spine, Lerp(6f * wind, -10f, release), Lerp(-28f * wind, 18f, release));
        Turn(pose, HumanoidBone.Head, 0f, Lerp(20f * wind, -12f, release));
        Arm(pose, right: true, Lerp(150f * wind, 98f + hold, release), Lerp(22f * wind, 4f, release), Lerp(115f * wind, 4f, release));
        Arm(pose, right: false, Lerp(35f * wind, -25f, release), Lerp(10f * wind, 18f, release), 20f);
        Leg(pose, right: false, Lerp(0f, 22f, release), Lerp(0f, 16f, release));
        Leg(pose, right: true, Lerp(0f, -16f, release), 8f);
        Lift(pose, -0.03f * release);
    }

    /// <summary>A guard with the fists up and a jab every 0.35 s, right then left.</summary>
    public static void Punch(Pose pose, float t)
    {
        const float Beat = 0.35f;
        int beat = (int)(t / Beat);
        float local = t - beat * Beat;
        float strike = MathF.Sin(MathF.PI * Mathx.Clamp01(local / 0.24f));
        bool right = beat % 2 == 0;
        float r = right ? strike : 0f, l = right ? 0f : strike;
        Lift(pose, -0.05f);
        Turn(pose, HumanoidBone.Spine, -6f, 16f * (r - l));
        Turn(pose, HumanoidBone.Head, 4f, -10f * (r - l));
        Arm(pose, right: true, Lerp(55f, 90f, r), Lerp(-14f, -6f, r), Lerp(110f, 4f, r));
        Arm(pose, right: false, Lerp(55f, 90f, l), Lerp(-14f, -6f, l), Lerp(110f, 4f, l));
        Leg(pose, right: false, 18f, 22f, 4f, 4f);
        Leg(pose, right: true, -12f, 18f, 0f, 4f);
    }

    /// <summary>Both arms out in front holding a gun, with a small kick four times a second.</summary>
    public static void Shoot(Pose pose, float t)
    {
        float kick = MathF.Pow(MathF.Max(0f, Wave(t, 4f)), 6f) * 5f;
        Turn(pose, HumanoidBone.Spine, -3f, -6f);
        Turn(pose, HumanoidBone.Head, -2f, 6f);
        Arm(pose, right: true, 86f + kick, -12f, 4f);
        Arm(pose, right: false, 80f + kick, -28f, 24f);
        Leg(pose, right: false, 10f, 8f, 0f, 4f);
        Leg(pose, right: true, -6f, 6f, 0f, 6f);
    }

    /// <summary>Hand over hand up a wall: the arms reach up in turn and the knees come up after them.</summary>
    public static void Climb(Pose pose, float t)
    {
        float s = Wave(t, 1.1f);
        Lift(pose, 0.04f * s);
        Turn(pose, HumanoidBone.Spine, -6f);
        Turn(pose, HumanoidBone.Head, 16f);
        Arm(pose, right: true, 150f + 22f * s, 14f, 8f + 30f * (1f - s) * 0.5f);
        Arm(pose, right: false, 150f - 22f * s, 14f, 8f + 30f * (1f + s) * 0.5f);
        Leg(pose, right: false, 35f + 28f * s, 55f + 28f * s, 15f, 6f);
        Leg(pose, right: true, 35f - 28f * s, 55f - 28f * s, 15f, 6f);
    }

    /// <summary>Crouches gathering in, rises tall, then throws the arms out wide and trembles with power.</summary>
    public static void Transform(Pose pose, float t)
    {
        float crouch = Ease(t, 0f, 0.45f) * (1f - Ease(t, 0.45f, 0.95f));
        float open = Ease(t, 0.8f, 1.3f);
        float tremble = 1.5f * Wave(t, 9f) * open;
        Lift(pose, -0.34f * crouch + 0.02f * open);
        Turn(pose, HumanoidBone.Spine, -32f * crouch + 10f * open);
        Turn(pose, HumanoidBone.Head, -22f * crouch + 12f * open);
        Arm(pose, right: true, 55f * crouch + 10f * open, -22f * crouch + (108f + tremble) * open, 85f * crouch);
        Arm(pose, right: false, 55f * crouch + 10f * open, -22f * crouch + (108f - tremble) * open, 85f * crouch);
        Leg(pose, right: false, 75f * crouch, 120f * crouch, 45f * crouch, 8f * open);
        Leg(pose, right: true, 75f * crouch, 120f * crouch, 45f * crouch, 8f * open);
        Turn(pose, HumanoidBone.Cape, 30f * crouch - 25f * open + 8f * Wave(t, 2.4f) * open);
    }
}
