namespace Tovrin.Engine.Rendering;

public sealed partial class RenderSystem
{
    /// <summary>
    /// Sorts the cameras by depth, fills each camera's list of the renderers it sees, with the mesh
    /// each draws at its distance from that camera, and sets every renderer's <see cref="Renderer.isVisible"/>.
    /// </summary>
    internal void Cull()
    {
        SortCamerasByDepth();
        for (int r = 0; r < renderers.Count; r++) renderers[r].isVisible = false;
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            camera.Seen.Clear();
            camera.SeenMeshes.Clear();
            var frustum = new Frustum(camera.ViewProjection);
            var eye = camera.transform.position;
            float detailScale = camera.DetailScale();
            for (int r = 0; r < renderers.Count; r++)
            {
                var renderer = renderers[r];
                if (!renderer.HasSomethingToDraw || !camera.SeesLayer(renderer.gameObject.layer)) continue;
                var bounds = renderer.bounds;
                if (!frustum.Intersects(bounds)) continue;
                var mesh = renderer.DrawnMesh;
                if (renderer.detail is { } detail)
                {
                    mesh = detail.Pick(mesh, camera.DetailDistance(bounds.center, eye, detailScale));
                    if (mesh == null) continue;
                }
                renderer.isVisible = true;
                camera.Seen.Add(renderer);
                camera.SeenMeshes.Add(mesh);
            }
        }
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
}
