using Raylib_cs;

namespace Tovrin.Engine.Rendering;

internal sealed partial class UiPainter
{
    private const int Quads = 7, Triangles = 4, Lines = 1;

    /// <summary>The texture and primitive of the GPU draw being filled; 0 after a flush.</summary>
    private ulong batch;

    /// <summary>Counts a GPU draw each time raylib must start one: a new texture or primitive, or after a flush.</summary>
    private void Batch(uint texture, int primitive)
    {
        ulong key = ((ulong)(uint)primitive << 32) | texture;
        if (key == batch) return;
        batch = key;
        DrawCalls++;
    }

    /// <summary>Shapes are drawn with the atlas's white texel when there is one, so they share the text's draws.</summary>
    private uint ShapesTexture => fonts.ShapesRegion != null ? fonts.Atlas.Id : Rlgl.GetTextureIdDefault();

    /// <summary>A scissor change, or anything drawn outside the UI, sends what is batched to the GPU.</summary>
    private void Flushed() => batch = 0;
}
