/*
 * Holds the shared interface colours as read-only Vector4 values, built once by Graphic.Rgb from
 * red, green and blue figures on a 0 to 255 scale, with an optional fourth figure given as a
 * fraction. Screen builders such as TitleBlock read them directly.
 */
using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Ui;

/// <summary>The game's colours: a dusk sky over the city, warm accents, clean white text.</summary>
public static class Palette
{
    public static readonly Vector4 SkyTop = Graphic.Rgb(14, 22, 56);
    public static readonly Vector4 SkyBottom = Graphic.Rgb(222, 104, 82);
    public static readonly Vector4 SunCore = Graphic.Rgb(255, 222, 150);
    public static readonly Vector4 SunEdge = Graphic.Rgb(255, 150, 96);
    public static readonly Vector4 FarBuildings = Graphic.Rgb(74, 46, 98);
    public static readonly Vector4 NearBuildings = Graphic.Rgb(22, 20, 44);
    public static readonly Vector4 WindowLight = Graphic.Rgb(255, 210, 110);
    public static readonly Vector4 Accent = Graphic.Rgb(255, 176, 46);
    public static readonly Vector4 AccentDeep = Graphic.Rgb(236, 88, 40);
    /// <summary>
    /// TitleBlock fills its emblem with this. EmblemIcon writes 214, 36, 48 as its own numbers, so
    /// change both together.
    /// </summary>
    public static readonly Vector4 HeroRed = Graphic.Rgb(214, 36, 48);
    public static readonly Vector4 TextLight = Graphic.Rgb(255, 255, 255);
    public static readonly Vector4 TextSoft = Graphic.Rgb(226, 226, 240, 0.85f);
    public static readonly Vector4 PanelDark = Graphic.Rgb(10, 12, 28, 0.72f);
    public static readonly Vector4 Coin = Graphic.Rgb(255, 200, 40);
}
