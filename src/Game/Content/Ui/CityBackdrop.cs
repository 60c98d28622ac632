/*
 * Draws the skyline out of plain UI images under one stretched root. Create lays down the sky and
 * sun, then calls AddRow for the far and the near towers, and AddRow calls AddWindows for the near
 * ones. One seeded random generator runs through all of it, so an added, removed or reordered draw
 * changes everything placed after it. The images are not raycast targets, so the backdrop takes no
 * clicks.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Ui;

/// <summary>
/// The skyline behind the start-up and menu screens: a dusk sky, a low sun, and two rows of towers
/// with lit windows, laid out from a seed so it looks the same every run.
/// </summary>
public static class CityBackdrop
{
    public static RectTransform Create(Transform canvas, int seed)
    {
        var root = UiKit.Stretched(canvas, "Backdrop");
        var sky = root.WithImage(Palette.SkyTop);
        sky.gradientBottom = Palette.SkyBottom;
        sky.raycastTarget = false;

        var sun = UiKit.Element(root.transform, "Sun", new Vector2(0.72f, 0f), new Vector2(0, 300), new Vector2(340, 340)).WithImage(Palette.SunCore);
        sun.circle = true;
        sun.gradientBottom = Palette.SunEdge;
        sun.raycastTarget = false;

        var random = new System.Random(seed);
        // The far row is added before the near one so that the nearer towers come later among the
        // siblings and overlap it.
        AddRow(root.transform, "FarSkyline", random, Palette.FarBuildings, minHeight: 220, maxHeight: 520, width: (70, 130), windows: false);
        AddRow(root.transform, "NearSkyline", random, Palette.NearBuildings, minHeight: 120, maxHeight: 380, width: (90, 170), windows: true);
        return root;
    }

    private static void AddRow(Transform parent, string name, System.Random random, Vector4 color,
        float minHeight, float maxHeight, (int Min, int Max) width, bool windows)
    {
        var row = UiKit.Stretched(parent, name);
        // Buildings are placed by fractions of the width so the row fills any window shape.
        float x = -0.02f;
        int index = 0;
        while (x < 1.02f)
        {
            // Next leaves out its upper bound, so a width range of 70 to 130 gives 70 to 129.
            float w = random.Next(width.Min, width.Max);
            float h = minHeight + (float)random.NextDouble() * (maxHeight - minHeight);
            var tower = UiKit.Element(row.transform, $"Tower{index++}", new Vector2(x, 0f), Vector2.Zero, new Vector2(w, h), new Vector2(0f, 0f));
            tower.WithImage(color).raycastTarget = false;
            if (windows) AddWindows(tower, random, w, h);
            // Turns tower width plus a gap of 4 to 27 into a fraction of a 1920 wide layout: 100 +
            // 20 moves x on by 0.0625. Tower sizes stay fixed, so a wider canvas spreads the
            // towers further apart.
            x += (w + random.Next(4, 28)) / 1920f;
        }
    }

    private static void AddWindows(RectTransform tower, System.Random random, float w, float h)
    {
        const float size = 12f, gap = 12f;
        // A tower 100 wide and 200 high gets (100 - 12) / 24 = 3 columns and (200 - 36) / 28.8 = 5
        // rows, both cut down to whole numbers. The left margin is then (100 - 72 + 12) / 2 = 20,
        // which centres the columns.
        int columns = (int)((w - gap) / (size + gap));
        int rows = (int)((h - 3 * gap) / (size + gap * 1.4f));
        float left = (w - columns * (size + gap) + gap) / 2f;
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            // About 38 in 100 windows are lit; the rest get no object at all. Only a lit window
            // draws a second number, for its alpha between 0.55 and 1.
            if (random.NextDouble() > 0.38) continue;
            var light = Palette.WindowLight with { W = 0.55f + 0.45f * (float)random.NextDouble() };
            var pane = UiKit.Element(tower.transform, "Window", Vector2.Zero,
                new Vector2(left + c * (size + gap), 2 * gap + r * (size + gap * 1.4f)), new Vector2(size, size), Vector2.Zero);
            pane.WithImage(light).raycastTarget = false;
        }
    }
}
