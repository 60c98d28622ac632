using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// A row of figures, one in each pose, each on its own plinth: heroes in four suits and a few
/// townspeople. The row runs along the parent's X axis and the figures face its +Z, towards a
/// camera standing in front of the row. Each figure is named after its pose.
/// </summary>
public static class GalleryRigs
{
    public const float Spacing = 1.8f;
    public const float PlinthHeight = 0.12f;

    /// <summary>A pose as the gallery shows it: who, turned which way (degrees; 180 faces the camera), raised how far off the plinth.</summary>
    private readonly record struct Exhibit(HumanoidPose Pose, int Dresser, float Yaw, float Raise);

    private static readonly Exhibit[] Exhibits =
    [
        new(HumanoidPose.Idle, 4, 170f, 0f),
        new(HumanoidPose.Walk, 5, 230f, 0f),
        new(HumanoidPose.Run, 0, 240f, 0f),
        new(HumanoidPose.Jump, 1, 200f, 0.35f),
        new(HumanoidPose.Throw, 2, 250f, 0f),
        new(HumanoidPose.Fly, 3, 255f, 0.6f),
        new(HumanoidPose.Punch, 0, 225f, 0f),
        new(HumanoidPose.Shoot, 6, 225f, 0f),
        new(HumanoidPose.Climb, 1, 0f, 0.45f),
        new(HumanoidPose.Transform, 7, 180f, 0f),
        new(HumanoidPose.Fall, 2, 160f, 0.6f),
    ];

    public static int Count => Exhibits.Length;

    public static Transform Build(Transform parent, Vector3 origin)
    {
        var row = new GameObject("GalleryRigs").transform;
        row.SetParent(parent, worldPositionStays: false);
        row.localPosition = origin;
        var dressers = GalleryDressers.Create();
        var plinth = Mesh.Cylinder(0.55f, PlinthHeight);
        var stone = new Material(new Vector4(0.86f, 0.84f, 0.8f, 1f)) { name = "Plinth" };
        float first = -(Exhibits.Length - 1) * Spacing * 0.5f;
        for (int i = 0; i < Exhibits.Length; i++)
        {
            var spot = new Vector3(first + i * Spacing, 0f, 0f);
            Static(row, "Plinth", plinth, stone, spot + new Vector3(0f, PlinthHeight * 0.5f, 0f), Vector3.One);
            var figure = Stand(row, Exhibits[i], dressers, spot + new Vector3(0f, PlinthHeight, 0f));
            if (Exhibits[i].Pose == HumanoidPose.Climb) ClimbingWall(row, figure, stone);
        }
        return row;
    }

    private static Transform Stand(Transform row, Exhibit exhibit, GalleryDressers dressers, Vector3 spot)
    {
        var (body, look) = dressers.Dress(exhibit.Dresser);
        var go = HumanoidRig.Build(exhibit.Pose.ToString(), body, look);
        var figure = go.transform;
        figure.SetParent(row, worldPositionStays: false);
        figure.localPosition = spot + new Vector3(0f, exhibit.Raise, 0f);
        figure.localRotation = Mathx.Euler(0f, exhibit.Yaw, 0f);
        // The shadow stays on the plinth under a figure held up in the air.
        go.GetComponent<ShadowBlob>()!.offset = new Vector3(0f, 0.02f - exhibit.Raise, 0f);

        var rig = go.GetComponent<HumanoidRig>()!;
        switch (exhibit.Pose)
        {
            case HumanoidPose.Idle: break;
            case HumanoidPose.Walk: rig.moveSpeed = 1.8f; break;
            case HumanoidPose.Run: rig.moveSpeed = 6f; break;
            default:
                rig.MapParameter("OnShow", exhibit.Pose);
                rig.animator.SetBool("OnShow", true);
                break;
        }
        return figure;
    }

    /// <summary>A slab of wall in front of the climber, which faces away from the camera to climb it.</summary>
    private static void ClimbingWall(Transform row, Transform climber, Material stone)
    {
        var front = climber.localPosition + Vector3.Transform(new Vector3(0f, 0f, -0.34f), climber.localRotation);
        Static(row, "ClimbingWall", Mesh.Box(new Vector3(1.1f, 3.2f, 0.16f)), stone, new Vector3(front.X, PlinthHeight + 1.6f, front.Z), Vector3.One);
    }

    private static void Static(Transform row, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(row, worldPositionStays: false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
    }
}
