/*
 * Builds the visible figure on an existing set of joints, as one rendered child object per body
 * part. The constructor settles which material each kind of part wears from the look, then the
 * torso, head, arm and leg methods choose meshes and offsets, and the last Part overload creates
 * each object. An instance lives only for one call of Dress; what remains are the objects parented
 * to the joints, which follow them without further work here.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Animation;

/// <summary>
/// Dresses a skeleton in primitives: each part is a child of the joint it moves with, placed along
/// the limb. Blocky torso and hands, round head and limbs, a face on the −Z side. Every part takes
/// its shared coarser stand-ins from <see cref="RigParts"/>, so figures cost less with distance by themselves.
/// </summary>
internal sealed class HumanoidBody
{
    /// <summary>
    /// Indexed by the numeric value of HumanoidBone, so the array must hold the joints in that
    /// enum's order.
    /// </summary>
    private readonly Transform[] bones;
    /// <summary>
    /// Field initialisers run before the constructor body, so the constructor can already ask this
    /// for colours.
    /// </summary>
    private readonly RigParts parts = RigParts.Current;
    private readonly Material suit, skin, secondary, legs, hair, eyes, cape;
    private readonly HumanoidLook look;

    private HumanoidBody(Transform[] bones, Material body, HumanoidLook look)
    {
        this.bones = bones;
        this.look = look;
        suit = body;
        skin = parts.Colour(look.skin);
        secondary = parts.Colour(look.secondary);
        // With no trouser colour the legs share the body material itself, so a change to that
        // material shows on them too.
        legs = look.legs is { } trousers ? parts.Colour(trousers) : body;
        hair = parts.Colour(look.hair);
        // Near-white eyes stand out against a mask; without one they are near-black.
        eyes = parts.Colour(look.mask ? new Vector4(0.97f, 0.97f, 1f, 1f) : new Vector4(0.09f, 0.09f, 0.12f, 1f));
        cape = look.capeColor is { } capeColour ? parts.Colour(capeColour) : secondary;
    }

    /// <summary>
    /// Adds parts without looking for earlier ones, so calling it twice on the same joints leaves
    /// two overlapping sets.
    /// </summary>
    public static void Dress(Transform[] bones, Material body, HumanoidLook look)
    {
        var dresser = new HumanoidBody(bones, body, look);
        dresser.Torso();
        dresser.HeadAndFace();
        dresser.Arm(HumanoidBone.UpperArmLeft);
        dresser.Arm(HumanoidBone.UpperArmRight);
        dresser.Leg(HumanoidBone.UpperLegLeft);
        dresser.Leg(HumanoidBone.UpperLegRight);
        // The box is 0.84 tall and its centre sits 0.42 below the joint, which puts the top edge
        // on the joint: turning the Cape bone swings the cloth from its upper edge.
        if (look.cape) dresser.Part(HumanoidBone.Cape, "Cape", dresser.parts.Box("Cape", new Vector3(0.4f, 0.84f, 0.03f)), dresser.cape, new Vector3(0f, -0.42f, 0f));
    }

    private void Torso()
    {
        Part(HumanoidBone.Hips, "Pelvis", parts.Box("Pelvis", new Vector3(0.34f, 0.2f, 0.22f)), legs, new Vector3(0f, -0.03f, 0f));
        // Slightly wider and deeper than the pelvis (0.355 by 0.235 against 0.34 by 0.22), so the
        // belt stands proud on all four sides instead of sharing a surface with it.
        Part(HumanoidBone.Hips, "Belt", parts.Box("Belt", new Vector3(0.355f, 0.06f, 0.235f), RigParts.Reach.Trim), secondary, new Vector3(0f, 0.07f, 0f));
        Part(HumanoidBone.Spine, "Belly", parts.Box("Belly", new Vector3(0.31f, 0.2f, 0.2f)), suit, new Vector3(0f, 0.08f, 0f));
        // The front face lies at z = -0.125, half the depth of 0.25. The badge below is placed
        // from that number: centred at -0.128 and 0.02 thick, it reaches -0.138 and shows 0.013 in
        // front of the chest. Move them together.
        Part(HumanoidBone.Spine, "Chest", parts.Box("Chest", new Vector3(0.44f, 0.25f, 0.25f)), suit, new Vector3(0f, 0.265f, 0f));
        // A capsule lying across the top of the chest rounds the shoulders off.
        Part(HumanoidBone.Spine, "Shoulders", parts.Capsule("Shoulders", 0.075f, 0.6f), suit, new Vector3(0f, 0.335f, 0f), Mathx.Euler(0f, 0f, 90f));
        Part(HumanoidBone.Spine, "Neck", parts.Cylinder("Neck", 0.055f, 0.14f, RigParts.Reach.Trim), skin, new Vector3(0f, 0.44f, 0f));
        if (look.badge)
            Part(HumanoidBone.Spine, "Badge", parts.Box("Badge", new Vector3(0.1f, 0.1f, 0.02f), RigParts.Reach.Trim), secondary, new Vector3(0f, 0.28f, -0.128f), Mathx.Euler(0f, 0f, 45f));
    }

    private void HeadAndFace()
    {
        var head = HumanoidBone.Head;
        // The scale makes the sphere a little narrow and tall; it applies to this part alone,
        // since the parts are siblings under the joint.
        Part(head, "Skull", parts.Sphere("Skull", HumanoidSkeleton.HeadRadius), skin, new Vector3(0f, 0.14f, 0f), Quaternion.Identity, new Vector3(0.95f, 1.06f, 1f));
        Part(head, "Hair", parts.Sphere("Hair", 0.155f), hair, new Vector3(0f, 0.2f, 0.02f), Quaternion.Identity, new Vector3(1f, 0.74f, 1f));
        Part(head, "Nose", parts.Box("Nose", new Vector3(0.03f, 0.045f, 0.03f), RigParts.Reach.Face), skin, new Vector3(0f, 0.115f, -0.145f));
        // The mask's front is at -0.108 - 0.03 = -0.138, while the eyes reach -0.139 - 0.01 =
        // -0.149, so they stay visible through it. A thicker mask would bury them.
        if (look.mask) Part(head, "Mask", parts.Box("Mask", new Vector3(0.27f, 0.075f, 0.06f), RigParts.Reach.Trim), secondary, new Vector3(0f, 0.16f, -0.108f));
        var eye = parts.Box("Eye", new Vector3(0.036f, 0.046f, 0.02f), RigParts.Reach.Face);
        Part(head, "EyeLeft", eye, eyes, new Vector3(-0.05f, 0.158f, -0.139f));
        Part(head, "EyeRight", eye, eyes, new Vector3(0.05f, 0.158f, -0.139f));
    }

    /// <summary>
    /// Takes the upper arm and reaches the forearm and hand as upper + 1 and upper + 2, which works
    /// only while HumanoidBone lists each arm's joints consecutively from the shoulder down.
    /// </summary>
    private void Arm(HumanoidBone upper)
    {
        Part(upper, "Sleeve", parts.Capsule("Sleeve", 0.062f, 0.36f), suit, new Vector3(0f, -0.15f, 0f));
        Part(upper + 1, "Forearm", parts.Capsule("Forearm", 0.052f, 0.31f), look.shortSleeves ? skin : suit, new Vector3(0f, -0.135f, 0f));
        Part(upper + 2, "Hand", parts.Box("Hand", new Vector3(0.085f, 0.11f, 0.1f)), look.gloves ? secondary : skin, new Vector3(0f, -0.055f, 0f));
    }

    /// <summary>
    /// Relies on the same consecutive order for upper leg, lower leg and foot. Offsets have no
    /// sideways component, so one method serves both sides.
    /// </summary>
    private void Leg(HumanoidBone upper)
    {
        Part(upper, "Thigh", parts.Capsule("Thigh", 0.085f, 0.5f), legs, new Vector3(0f, -0.21f, 0f));
        Part(upper + 1, "Shin", parts.Capsule("Shin", 0.07f, 0.46f), legs, new Vector3(0f, -0.2f, 0f));
        if (look.boots) Part(upper + 1, "Boot", parts.Cylinder("Boot", 0.078f, 0.22f), secondary, new Vector3(0f, -0.3f, 0f));
        Part(upper + 2, "Shoe", parts.Box("Shoe", new Vector3(0.12f, 0.085f, 0.25f)), secondary, new Vector3(0f, -0.018f, -0.05f));
    }

    private void Part(HumanoidBone bone, string name, RigPart part, Material material, Vector3 offset) =>
        Part(bone, name, part, material, offset, Quaternion.Identity, Vector3.One);

    private void Part(HumanoidBone bone, string name, RigPart part, Material material, Vector3 offset, Quaternion rotation) =>
        Part(bone, name, part, material, offset, rotation, Vector3.One);

    /// <summary>
    /// The offset, rotation and scale are in the joint's own space, so the part keeps its place on
    /// the limb however the joint is posed.
    /// </summary>
    private void Part(HumanoidBone bone, string name, RigPart part, Material material, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(bones[(int)bone], worldPositionStays: false);
        go.transform.localPosition = offset;
        go.transform.localRotation = rotation;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        // Mesh and detail come from the same RigPart, so the coarser versions match the shape
        // shown up close.
        renderer.mesh = part.Mesh;
        renderer.detail = part.Detail;
        renderer.material = material;
    }
}
