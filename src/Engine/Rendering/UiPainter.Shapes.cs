using System.Numerics;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

internal sealed partial class UiPainter
{
    /// <summary>
    /// A disc shading from <paramref name="inner"/> at the middle to <paramref name="outer"/> at the rim,
    /// the same 36 wedges raylib draws, but as quads on the atlas's white texel so the batch goes on.
    /// </summary>
    private void DrawCircleGradient(int centerX, int centerY, float radius, Color inner, Color outer)
    {
        if (fonts.ShapesRegion is not { } white)
        {
            Batch(Rlgl.GetTextureIdDefault(), Triangles);
            Raylib.DrawCircleGradient(centerX, centerY, radius, inner, outer);
            return;
        }
        var uv = new Vector2((white.X + 0.5f) / fonts.Atlas.Width, (white.Y + 0.5f) / fonts.Atlas.Height);
        var center = new Vector2(centerX, centerY);
        Rlgl.CheckRenderBatchLimit(36 * 4);
        Rlgl.SetTexture(fonts.Atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < 360; i += 10)
        {
            // Each wedge is a quad with its last corner doubled: one triangle, as raylib draws it.
            var a = center + new Vector2(MathF.Cos((i + 10) * Raylib.DEG2RAD), MathF.Sin((i + 10) * Raylib.DEG2RAD)) * radius;
            var b = center + new Vector2(MathF.Cos(i * Raylib.DEG2RAD), MathF.Sin(i * Raylib.DEG2RAD)) * radius;
            Corner(center, inner, uv);
            Corner(a, outer, uv);
            Corner(b, outer, uv);
            Corner(b, outer, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 at, Color color, Vector2 uv)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    /// <summary>Raylib draws rounded outlines up to a pixel thick as GL lines, which starts a draw of its own.</summary>
    private void DrawRoundedOutline(Rectangle r, float roundness, float width, Color color)
    {
        if (width > 1f) Batch(ShapesTexture, Quads);
        else Batch(Rlgl.GetTextureIdDefault(), Lines);
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, CornerSegments(r, roundness), width, color);
    }
}
