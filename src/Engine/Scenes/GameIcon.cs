namespace Tovrin.Engine;

/// <summary>A picture for the window's icon: width, height and RGBA bytes, rows from the top.</summary>
public sealed record GameIcon(int Width, int Height, byte[] Rgba);
