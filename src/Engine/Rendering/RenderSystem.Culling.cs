namespace Tovrin.Engine.Rendering;

public sealed partial class RenderSystem
{
    /// <summary>
    /// Sorts the cameras by depth, fills each camera's list of the renderers it sees and sets
    /// every renderer's <see cref="Renderer.isVisible"/>.
    /// </summary>
    internal void Cull()
    {
        SortCamerasByDepth();
        for (int r = 0; r < renderers.Count; r++) renderers[r].isVisible = false;
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            camera.Seen.Clear();
            var frustum = new Frustum(camera.ViewProjection);
            for (int r = 0; r < renderers.Count; r++)
            {
                var renderer = renderers[r];
                if (!renderer.HasSomethingToDraw || !camera.SeesLayer(renderer.gameObject.layer)) continue;
                if (!frustum.Intersects(renderer.bounds)) continue;
                renderer.isVisible = true;
                camera.Seen.Add(renderer);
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
