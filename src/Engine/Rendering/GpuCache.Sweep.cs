using Raylib_cs;

namespace Tovrin.Engine.Rendering;

internal sealed partial class GpuCache
{
    /// <summary>
    /// Frees what nobody holds any more, and what was last used before the current scene became
    /// active and not since the last sweep (objects kept across the load are drawn again at once).
    /// </summary>
    private void Sweep()
    {
        for (int i = meshes.Count - 1; i >= 0; i--)
        {
            var gpu = meshes[i];
            if (InUse(gpu.Owner, gpu.Generation, gpu.LastUsedFrame)) continue;
            Free(gpu);
            meshes.RemoveAt(i);
        }
        for (int i = textures.Count - 1; i >= 0; i--)
        {
            var gpu = textures[i];
            if (InUse(gpu.Owner, gpu.Generation, gpu.LastUsedFrame)) continue;
            Free(gpu);
            textures.RemoveAt(i);
        }
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Owner.TryGetTarget(out _)) continue;
            Raylib.UnloadRenderTexture(targets[i].Native);
            targets.RemoveAt(i);
        }
        if (refused.Count > 0) refused.Clear();
    }

    private bool InUse<T>(WeakReference<T> owner, int usedInGeneration, int usedAtFrame) where T : class =>
        owner.TryGetTarget(out _) && (usedInGeneration == generation || frame - usedAtFrame < SweepEveryFrames);

    private static void Free(GpuMesh gpu)
    {
        if (gpu.Owner.TryGetTarget(out var mesh) && mesh.Gpu == gpu) mesh.Gpu = null;
        Raylib.UnloadMesh(gpu.Native);
    }

    private static void Free(GpuTexture gpu)
    {
        if (gpu.Owner.TryGetTarget(out var texture) && texture.Gpu == gpu) texture.Gpu = null;
        Raylib.UnloadTexture(gpu.Native);
    }
}
