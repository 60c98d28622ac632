using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tovrin.Engine.Hosting;

/// <summary>Puts a game's icon on its window.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(GameIcon icon)
    {
        if (icon.Rgba.Length != icon.Width * icon.Height * 4) return;
        fixed (byte* pixels = icon.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The window copies the pixels, so the pinned array may go afterwards.
            Raylib.SetWindowIcon(image);
        }
    }
}
