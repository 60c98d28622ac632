using System.Numerics;
using Raylib_cs;
using Image = Tovrin.Engine.UI.Image;

namespace Tovrin.Engine.Rendering;

internal sealed partial class UiPainter
{
    private void DrawSprite(Image image, Rectangle r)
    {
        var texture = cache.GetTexture(image.sprite!.texture);
        // Textures keep their bottom row first: a negative source height draws them the right way up.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Batch(texture.Id, Quads);
        Raylib.DrawTexturePro(texture, source, r, Vector2.Zero, 0f, ToColor(image.drawnColor));
        if (image.outlineWidth > 0f) Batch(ShapesTexture, Quads);
        DrawOutline(image, r);
    }
}
