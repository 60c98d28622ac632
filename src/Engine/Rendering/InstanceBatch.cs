using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>The copies of one mesh with one material that a camera sees, gathered for a single instanced draw.</summary>
internal sealed class InstanceBatch
{
    public Mesh Mesh = null!;
    public Material Material = null!;
    public int Count;

    /// <summary>The queued copies; grows when a frame needs more, and is reused after.</summary>
    public DrawItem[] Items = new DrawItem[16];

    /// <summary>Model matrices in raylib's layout, filled when the batch is drawn instanced.</summary>
    public Matrix4x4[] Transforms = new Matrix4x4[16];

    public void Add(in DrawItem item)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Count * 2);
        Items[Count++] = item;
    }

    public void FillTransforms()
    {
        if (Transforms.Length < Count) Transforms = new Matrix4x4[Items.Length];
        for (int i = 0; i < Count; i++) Transforms[i] = Matrix4x4.Transpose(Items[i].Renderer.transform.localToWorldMatrix);
    }
}
