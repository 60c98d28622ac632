/*
 * Checks how transforms combine local and world poses through parents, and how they turn, convert
 * points and find children. Most tests share the pair from Pair, a moved, turned and scaled parent
 * with a child not yet attached, and compare results through Poses, which allows for float error.
 * Objects are made after the yard is entered, so they belong to that test's runtime. Forward is −Z
 * here, which the expected directions depend on.
 */
using System.Numerics;

namespace Tovrin.Engine.Tests.Core;

public sealed class TransformTests
{
    private static readonly Quaternion QuarterTurnLeft = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    /// <summary>
    /// The child is returned unattached so that each test can choose how SetParent treats its pose.
    /// </summary>
    private static (Transform Parent, Transform Child) Pair()
    {
        var parent = new GameObject("Crane").transform;
        parent.localPosition = new Vector3(1f, 2f, 3f);
        parent.localRotation = QuarterTurnLeft;
        parent.localScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("Hook").transform;
        return (parent, child);
    }

    [Fact]
    public void A_child_takes_its_world_pose_from_its_parent_and_follows_it()
    {
        using var yard = new RuntimeYard();
        var (parent, child) = Pair();
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(1f, 0f, 0f);
        child.localScale = new Vector3(1f, 3f, 1f);

        // A quarter turn about +Y takes +X to −Z; the parent's scale doubles the offset.
        Poses.Near(new Vector3(1f, 2f, 1f), child.position);
        Poses.SameRotation(QuarterTurnLeft, child.rotation);
        // Scales multiply axis by axis: 2 × (1, 3, 1).
        Poses.Near(new Vector3(2f, 6f, 2f), child.lossyScale);
        Poses.Near(new Vector3(-1f, 0f, 0f), child.forward);

        // The child's world position has already been read once, so this also catches a value that
        // is not refreshed when the parent moves.
        parent.position = new Vector3(0f, 10f, 0f);
        Poses.Near(new Vector3(0f, 10f, -2f), child.position);

        var grandchild = new GameObject("Load").transform;
        grandchild.SetParent(child, worldPositionStays: false);
        // With the turn gone, the doubled offset points along +X again: (0, 10, 0) + (2, 0, 0).
        // The grandchild sits at the child's origin, so the change has to travel down two levels.
        parent.localRotation = Quaternion.Identity;
        Poses.Near(new Vector3(2f, 10f, 0f), grandchild.position);
    }

    [Fact]
    public void Setting_a_parent_keeps_the_world_pose_when_asked_and_the_local_pose_otherwise()
    {
        using var yard = new RuntimeYard();
        var (parent, child) = Pair();
        child.localPosition = new Vector3(5f, 0f, 0f);
        child.localRotation = Mathx.Euler(0f, 30f, 0f);
        child.localScale = new Vector3(4f, 4f, 4f);

        // Keeping the world pose means working out a new local one: undoing the parent's move,
        // turn and scale takes (5, 0, 0) to about (1.5, −1, 2), and the scale of 4 becomes 2.
        child.SetParent(parent, worldPositionStays: true);
        Poses.Near(new Vector3(5f, 0f, 0f), child.position);
        Poses.SameRotation(Mathx.Euler(0f, 30f, 0f), child.rotation);
        Poses.Near(new Vector3(4f, 4f, 4f), child.lossyScale);
        Assert.Same(parent, child.parent);

        child.SetParent(null, worldPositionStays: false);
        var kept = child.localPosition;
        child.SetParent(parent, worldPositionStays: false);
        // The comparison has no tolerance because the local position is to be left untouched, not
        // recalculated.
        Assert.Equal(kept, child.localPosition);
        Poses.Near(parent.TransformPoint(kept), child.position);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        using var yard = new RuntimeYard();
        var (parent, child) = Pair();
        child.SetParent(parent);

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        // The refused call must leave the existing links as they were, since a loop would leave
        // the walk up to the root without an end.
        Assert.Null(parent.parent);
        Assert.Same(child, parent.GetChild(0));
    }

    /// <summary>
    /// Offsets from the eye, not world points. The two along Y are the hard cases: looking straight
    /// up or down is parallel to the vertical, so the vertical cannot be used to work out which way
    /// is right.
    /// </summary>
    public static TheoryData<float, float, float> Targets => new()
    {
        { 0f, 0f, -5f },
        { 3f, 0f, 0f },
        { -2f, 1f, 4f },
        { 0f, 7f, 0f },
        { 0f, -7f, 0f },
        { 1f, -1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Looking_at_a_point_turns_forward_towards_it_and_keeps_right_level(float x, float y, float z)
    {
        using var yard = new RuntimeYard();
        var eye = new GameObject("Eye").transform;
        eye.position = new Vector3(1f, 1f, 1f);
        Poses.Near(-Vector3.UnitZ, eye.forward);

        var target = eye.position + new Vector3(x, y, z);
        eye.LookAt(target);

        Poses.Near(Vector3.Normalize(target - eye.position), eye.forward);
        Assert.Equal(0f, eye.right.Y, 4);
        // Together with the level check, a length of one rules out a zero or NaN right vector,
        // which a vertical target could otherwise produce.
        Assert.Equal(1f, eye.right.Length(), 4);
        // Looking straight up or down puts the eye's up vector on the horizon, where Y is zero, so
        // rounding needs a little slack.
        Assert.True(eye.up.Y >= -1e-4f, "the eye is never turned upside down");
    }

    [Fact]
    public void Points_go_to_the_world_and_back()
    {
        using var yard = new RuntimeYard();
        var (parent, child) = Pair();
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(0f, 1f, 0f);
        child.localRotation = Mathx.Euler(0f, 0f, 90f);

        var local = new Vector3(1f, 0f, 0f);
        var world = child.TransformPoint(local);

        // Roll 90° takes +X to +Y, the parent's yaw leaves +Y alone, its scale doubles both offsets.
        Poses.Near(new Vector3(1f, 6f, 3f), world);
        Poses.Near(local, child.InverseTransformPoint(world));
        Poses.Near(new Vector3(0.3f, -2f, 7f), child.InverseTransformPoint(child.TransformPoint(new Vector3(0.3f, -2f, 7f))));
        // The result has length one although the parent's scale is 2, so directions are turned but
        // neither scaled nor moved.
        Poses.Near(Vector3.UnitY, child.TransformDirection(Vector3.UnitX));
        Poses.Near(Vector3.UnitX, child.InverseTransformDirection(Vector3.UnitY));
    }

    [Fact]
    public void Rotating_turns_about_the_objects_own_axes_or_the_worlds()
    {
        using var yard = new RuntimeYard();
        var plane = new GameObject("Plane").transform;
        plane.rotation = Mathx.Euler(0f, 90f, 0f);

        plane.Rotate(new Vector3(90f, 0f, 0f));
        // Turning about its own X axis puts the pitch before the existing yaw, the same order in
        // which Euler combines the two.
        Poses.SameRotation(Mathx.Euler(90f, 90f, 0f), plane.rotation);

        plane.rotation = Mathx.Euler(0f, 90f, 0f);
        plane.RotateWorld(new Vector3(90f, 0f, 0f));
        // In a quaternion product the right-hand factor acts first, so the world turn stands on
        // the left, applied after the yaw.
        Poses.SameRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) * Mathx.Euler(0f, 90f, 0f), plane.rotation);
    }

    [Fact]
    public void Finding_by_path_walks_the_children_by_name()
    {
        using var yard = new RuntimeYard();
        var root = new GameObject("Hud").transform;
        var panel = new GameObject("Panel").transform;
        panel.SetParent(root);
        var button = new GameObject("Play").transform;
        button.SetParent(panel);

        Assert.Same(panel, root.Find("Panel"));
        Assert.Same(button, root.Find("Panel/Play"));
        Assert.Null(root.Find("Panel/Quit"));
        // Each part of the path is matched against direct children, so a grandchild's bare name is
        // not found.
        Assert.Null(root.Find("Play"));
        Assert.Same(root, button.root);
    }
}
