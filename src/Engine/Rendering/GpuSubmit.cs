using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GPU to start on (glFlush) without waiting for it. A
/// software rasteriser begins a picture only when told to or when the frame ends, so the world sent
/// in parts is rasterised on its threads while the rest of the frame is still being worked out; a
/// hardware driver just starts on its queue sooner. Where no OpenGL library can be found the
/// frame goes on as before, drawn all at once at its end.
/// </summary>
internal static unsafe class GpuSubmit
{
    private static readonly delegate* unmanaged<void> flush = Find();

    /// <summary>Sends raylib's batch and asks the GPU to start on everything so far.</summary>
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (flush != null) flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in Libraries())
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
                return (delegate* unmanaged<void>)address;
        return null;
    }

    private static string[] Libraries()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so"];
    }
}
