/*
 * Guards the cached world box of a mesh renderer against going stale. The test places a box under
 * a parent and grandparent, reads its bounds once, applies one named change and compares the
 * bounds with a box worked out afresh. It compares again after a further frame, so both an
 * immediate read and the frame update must agree.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Rendering;

/// <summary>A renderer keeps its world box between frames; every change that moves what it covers must show at once.</summary>
public sealed class RendererBoundsTests
{
    /// <summary>
    /// These names must match the switch below, since an unmatched one changes nothing and still
    /// passes. That is intended for "nothing", which checks the unchanged box.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "nothing", "own position", "own turn", "own scale", "parent moved", "grandparent turned", "reparented",
        "mesh replaced", "mesh bounds recalculated", "mesh bounds set", "mesh removed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_world_box_follows_every_change_of_pose_and_mesh(string change)
    {
        using var yard = new RenderYard();
        var grandparent = yard.Spawn("Grandparent", _ => { });
        var parent = yard.Spawn("Parent", go => go.transform.SetParent(grandparent.transform, false));
        var other = yard.Spawn("Other", go => go.transform.position = new Vector3(30f, 0f, 0f));
        parent.transform.localPosition = new Vector3(2f, 0f, 0f);
        var box = yard.Box(Vector3.Zero);
        box.transform.SetParent(parent.transform, false);
        // This read gives the renderer a box to keep before the change. Without it, the later read
        // might be the first and could not reveal a stale value.
        _ = box.bounds;
        yard.Frame();

        switch (change)
        {
            case "own position": box.transform.localPosition = new Vector3(0f, 3f, 0f); break;
            case "own turn": box.transform.localRotation = Mathx.Euler(0f, 45f, 0f); break;
            case "own scale": box.transform.localScale = new Vector3(2f, 1f, 1f); break;
            case "parent moved": parent.transform.position = new Vector3(-5f, 1f, 4f); break;
            case "grandparent turned": grandparent.transform.rotation = Mathx.Euler(30f, 60f, 0f); break;
            case "reparented": box.transform.SetParent(other.transform, false); break;
            case "mesh replaced": box.mesh = Mesh.Box(new Vector3(4f, 1f, 1f)); break;
            case "mesh bounds recalculated":
                // The mesh is altered in place and never assigned to the renderer again, so the
                // renderer has to notice new bounds on the same mesh object.
                box.mesh!.vertices = box.mesh.vertices.Select(v => v * 3f).ToArray();
                box.mesh.RecalculateBounds();
                break;
            case "mesh bounds set": box.mesh!.bounds = new Bounds(new Vector3(0f, 1f, 0f), Vector3.One); break;
            case "mesh removed": box.mesh = null; break;
        }

        // Without a mesh the box shrinks to zero size at the object's world position. Otherwise
        // the mesh's local bounds are carried through the current world matrix.
        var expected = box.mesh == null
            ? new Bounds(box.transform.localToWorldMatrix.Translation, default)
            : box.mesh.bounds.Transformed(box.transform.localToWorldMatrix);
        Assert.Equal(expected, box.bounds);
        yard.Frame();
        Assert.Equal(expected, box.bounds);
    }
}
