using System.Numerics;
using Raylib_cs;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Rendering;

internal sealed partial class UiPainter
{
    private void DrawRawImage(RawImage raw, UiLayout.Placement placement)
    {
        if (raw.texture == null || !raw.texture.TryGetGpuTexture(out var texture)) return;
        var r = ToScreen(placement.Rect);
        if (r.Width <= 0f || r.Height <= 0f) return;
        // Render textures are stored upside down: a negative source height turns them the right way up.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Batch(texture.Id, Quads);
        Raylib.DrawTexturePro(texture, source, r, Vector2.Zero, 0f, ToColor(raw.drawnColor));
    }
}
