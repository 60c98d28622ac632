using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Paths;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// One hero's display object: the figure (its first child, with its <see cref="SelectionPlayer"/>),
/// the display spot, the rope from an anchor high above, and the arc it swings in along.
/// Heroes of even index swing in from the left, the others from the right.
/// </summary>
public static class HeroFigure
{
    /// <summary>Metres from the rope's anchor down to the figure's feet at the bottom of the swing.</summary>
    public const float RopeLength = 8.5f;

    /// <summary>Seconds from the top of the swing to the display spot and a little past it.</summary>
    public const float SwingSeconds = 1.7f;

    /// <summary>Rope angles (degrees from straight down) the swing passes through; it ends just past the spot.</summary>
    private static readonly float[] SwingAngles = [64f, 48f, 32f, 16f, 0f, -9f];

    /// <summary>The figure faces the camera, turned a little so it reads as a figure and not a cut-out.</summary>
    private static readonly Quaternion OnDisplay = Mathx.Euler(0f, 196f, 0f);

    public static GameObject Build(Transform stage, int index)
    {
        var display = new GameObject($"Hero{index + 1}");
        display.transform.SetParent(stage, false);

        var (suit, look) = HeroLooks.For(index);
        var figure = HumanoidRig.Build($"HeroFigure{index + 1}", suit, look);
        figure.transform.SetParent(display.transform, false);
        var rig = figure.GetComponent<HumanoidRig>()!;
        rig.MapParameter(SelectionPlayer.OnRopeParameter, HumanoidPose.Jump);
        rig.MapParameter(SelectionPlayer.IdleParameter, HumanoidPose.Idle);
        rig.MapParameter(SelectionPlayer.FlyUpParameter, HumanoidPose.Fly);
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.radius = 0.15f;
        capsule.height = 1.7f;
        capsule.center = new Vector3(0f, 0.9f, 0f);
        var body = figure.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;

        var spot = new GameObject("HeroDisplayPosition");
        spot.transform.SetParent(display.transform, false);
        spot.transform.localRotation = OnDisplay;

        float side = index % 2 == 0 ? -1f : 1f;
        var anchor = new Vector3(0f, RopeLength, 0f);
        var path = SwingPath(display.transform, anchor, side, figure.transform);
        var rope = Rope(display.transform, anchor, rig.RightHand, figure.transform);

        // Until its first entrance the figure waits out of sight where its swing begins.
        figure.transform.position = path.points[0];
        figure.transform.localRotation = OnDisplay;

        var player = figure.AddComponent<SelectionPlayer>();
        player.Rope = rope;
        player.HeroDisplayPosition = spot;
        player.PlayerRopePath = path;
        display.SetActive(false);
        return display;
    }

    private static PathFollower SwingPath(Transform display, Vector3 anchor, float side, Transform figure)
    {
        var go = new GameObject("PlayerRopePath");
        go.transform.SetParent(display, false);
        var path = go.AddComponent<PathFollower>();
        path.target = figure;
        path.duration = SwingSeconds;
        path.lookAhead = 0f;
        // The swing's plane is turned a little into the scene, so the figure comes out of the depth
        // of the city towards the front as it comes down; every point keeps the rope's length.
        var across = Vector3.Normalize(new Vector3(side, 0f, -0.35f));
        foreach (float angle in SwingAngles)
        {
            float radians = angle * MathF.PI / 180f;
            var local = anchor + RopeLength * (MathF.Sin(radians) * across - MathF.Cos(radians) * Vector3.UnitY);
            path.points.Add(display.TransformPoint(local));
        }
        go.SetActive(false);
        return path;
    }

    private static GameObject Rope(Transform display, Vector3 anchor, Transform hand, Transform figure)
    {
        var go = new GameObject("Rope");
        go.transform.SetParent(display, false);
        var line = go.AddComponent<LineRenderer>();
        line.startWidth = 0.045f;
        line.endWidth = 0.035f;
        line.startColor = new Vector4(0.86f, 0.80f, 0.66f, 1f);
        line.endColor = new Vector4(0.78f, 0.72f, 0.58f, 1f);
        var rope = go.AddComponent<HeroRope>();
        rope.Anchor = display.TransformPoint(anchor);
        rope.Hand = hand;
        rope.Figure = figure;
        rope.Upright = display.rotation * OnDisplay;
        go.SetActive(false);
        return go;
    }
}
