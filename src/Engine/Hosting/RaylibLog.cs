/*
 * Registers a static native callback that formats each raylib line and writes it to the log held
 * in a static field, since a function pointer carries no instance.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tovrin.Engine.Hosting;

/// <summary>Routes raylib's own log lines (warnings and errors) into the game's log.</summary>
internal static unsafe class RaylibLog
{
    private static GameLog? target;

    public static void Attach(GameLog log)
    {
        // Stored before the callback is registered, so the first line raylib sends already has a
        // log to go to.
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        target?.Write("raylib: " + message);
    }
}
