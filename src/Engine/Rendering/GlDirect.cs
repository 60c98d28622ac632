using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The two OpenGL calls raylib does not offer, taken from the system's OpenGL library: where it
/// cannot be found, drawing goes on as raylib alone does it.
/// </summary>
internal static unsafe class GlDirect
{
    private const uint ColorBufferBit = 0x4000, DepthBufferBit = 0x100, StencilBufferBit = 0x400;

    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<void> GlFlush = (delegate* unmanaged<void>)Export("glFlush");
    private static readonly delegate* unmanaged<uint, void> GlClear = (delegate* unmanaged<uint, void>)Export("glClear");

    /// <summary>
    /// Sends raylib's batch and asks the GPU to start on everything so far, without waiting for it
    /// (glFlush). A software rasteriser begins a picture only when told to or when the frame ends, so
    /// the world sent in parts is rasterised on its threads while the rest is still being worked out;
    /// a hardware driver just starts on its queue sooner.
    /// </summary>
    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlFlush != null) GlFlush();
    }

    /// <summary>
    /// Clears the picture to <paramref name="color"/> (where the colour mask lets it) and the depth,
    /// as raylib's ClearBackground does, and the stencil with them: nothing draws with the stencil, and
    /// a depth cleared alone has to keep the stencil bits beside it, pixel by pixel, on a software rasteriser.
    /// </summary>
    public static void Clear(Color color)
    {
        if (GlClear == null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        GlClear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        return 0;
    }

    private static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
