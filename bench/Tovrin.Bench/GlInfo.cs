using System.Runtime.InteropServices;

namespace Tovrin.Bench;

/// <summary>The OpenGL renderer of the open window ("llvmpipe …" on the software rasteriser), for the report.</summary>
internal static partial class GlInfo
{
    private const uint GlRenderer = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    /// <summary>Needs the window's context current; "unknown" where there is no libGL to ask.</summary>
    public static string Renderer()
    {
        try
        {
            var text = GetString(GlRenderer);
            return text == IntPtr.Zero ? "unknown" : Marshal.PtrToStringAnsi(text) ?? "unknown";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown";
        }
    }
}
