using System.Numerics;
using System.Runtime.InteropServices;

namespace Tovrin.Engine.Rendering;

public sealed partial class RenderSystem
{
    /// <summary>Reference metres to spare when a group's distance decides its parts' detail, so rounding never picks another level than the part's own box would.</summary>
    private const float DetailSpare = 0.05f;

    private View[] views = new View[4];
    private Frustum[] frusta = new Frustum[4];
    private int cullPass;

    /// <summary>The culling pass whose findings are current: a renderer it saw reads as visible.</summary>
    internal int CompletedPass { get; private set; }

    /// <summary>
    /// Sorts the cameras by depth, fills each camera's list of the renderers it sees, with the mesh
    /// each draws at its distance from that camera, and marks the renderers seen (<see cref="Renderer.isVisible"/>).
    /// Each renderer is taken once for all the cameras, in the order it was added, so every camera's
    /// list keeps that order; a renderer in a group is settled by the group's sphere where it can be.
    /// </summary>
    internal void Cull()
    {
        SortCamerasByDepth();
        cullPass++;
        if (views.Length < cameras.Count)
        {
            Array.Resize(ref views, cameras.Count + 4);
            Array.Resize(ref frusta, cameras.Count + 4);
        }
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            camera.Seen.Clear();
            camera.SeenMeshes.Clear();
            views[c] = new View(camera);
            frusta[c] = new Frustum(camera.ViewProjection);
        }
        var inView = frusta.AsSpan(0, cameras.Count);
        var listed = CollectionsMarshal.AsSpan(renderers);
        var grouped = CollectionsMarshal.AsSpan(groups);
        // A group's parts are listed one after another: its answer is asked once for the run of them.
        CullVolume? last = null;
        bool lastOut = false;
        for (int r = 0; r < listed.Length; r++)
        {
            // Most of a crowd is out of every view: its parts are settled here, without reading anything of theirs.
            var group = grouped[r];
            if (group != null)
            {
                if (!ReferenceEquals(group, last))
                {
                    last = group;
                    lastOut = group.OutOfEveryView(cullPass, inView);
                }
                if (lastOut) continue;
            }
            var renderer = listed[r];
            if (!renderer.HasSomethingToDraw) continue;
            int layer = renderer.gameObject.layer;
            for (int c = 0; c < cameras.Count; c++)
                if (cameras[c].SeesLayer(layer)) Look(c, renderer, group);
        }
        CompletedPass = cullPass;
    }

    /// <summary>Adds the renderer to camera <paramref name="c"/>'s list when that camera sees it, with the mesh it draws there.</summary>
    private void Look(int c, Renderer renderer, CullVolume? volume)
    {
        ref readonly var view = ref views[c];
        var mesh = renderer.DrawnMesh;
        var detail = renderer.detail;
        var side = volume == null ? Containment.Partly : volume.Against(cullPass, c, frusta[c]);
        if (side == Containment.Outside) return;
        if (side == Containment.Inside && (detail == null || view.TrySettleDetail(detail, volume!, ref mesh)))
        {
            if (mesh == null) return;
        }
        else
        {
            var bounds = renderer.bounds;
            if (!frusta[c].Intersects(bounds)) return;
            if (detail != null)
            {
                mesh = detail.Pick(mesh, view.Camera.DetailDistance(bounds.center, view.Eye, view.DetailScale));
                if (mesh == null) return;
            }
        }
        renderer.MarkSeen(this, cullPass);
        view.Camera.Seen.Add(renderer);
        view.Camera.SeenMeshes.Add(mesh!);
    }

    /// <summary>Insertion sort: stable, no allocation, and the order rarely changes.</summary>
    private void SortCamerasByDepth()
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var item = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].depth > item.depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = item;
        }
    }

    /// <summary>What the culling pass needs of one camera, worked out once per pass.</summary>
    private readonly struct View
    {
        public readonly Camera Camera;
        public readonly Vector3 Eye;
        public readonly float DetailScale;

        public View(Camera camera)
        {
            Camera = camera;
            Eye = camera.transform.position;
            DetailScale = camera.DetailScale();
        }

        /// <summary>
        /// The detail of a part of a group in view, when the whole sphere lies within one level's
        /// distances (an orthographic camera sees everything at one distance); false when the level
        /// changes inside the sphere, and only the part's own box can tell.
        /// </summary>
        public bool TrySettleDetail(MeshDetail detail, CullVolume volume, ref Mesh? mesh)
        {
            if (Camera.orthographic)
            {
                mesh = detail.Pick(mesh, DetailScale);
                return true;
            }
            float distance = Vector3.Distance(volume.Center, Eye);
            float nearest = (distance - volume.Radius) * DetailScale - DetailSpare;
            float farthest = (distance + volume.Radius) * DetailScale + DetailSpare;
            if (detail.LevelAt(nearest) != detail.LevelAt(farthest)) return false;
            mesh = detail.Pick(mesh, farthest);
            return true;
        }
    }
}
