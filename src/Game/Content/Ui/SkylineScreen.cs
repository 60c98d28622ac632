using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Ui;

/// <summary>The look the start-up and menu screens share: a canvas over the dusk skyline with the game's emblem and name.</summary>
public static class SkylineScreen
{
    public static Canvas Create(string canvasName, int seed, Vector2 titleOffset)
    {
        var canvas = UiKit.Canvas(canvasName);
        CityBackdrop.Create(canvas.transform, seed);
        TitleBlock.Create(canvas.transform, titleOffset);
        return canvas;
    }
}
