using System.Diagnostics;
using System.Globalization;

namespace Tovrin.Bench;

internal static partial class FrameBenchmark
{
    /// <summary>
    /// Processor time per measured frame (--cpu): the whole process's (the game and the software
    /// rasteriser's threads) and the main thread's. Unlike the wall clock it hardly moves with the
    /// machine's other work, so it shows what a change saves on a busy machine. Reading it allocates,
    /// so the allocation figure of such a run is not the game's.
    /// </summary>
    internal sealed class CpuMeter
    {
        private int frames;
        private double firstProcessMs, lastProcessMs, firstMainMs, lastMainMs;

        /// <summary>Called on the main thread after each measured frame.</summary>
        public void Frame()
        {
            using var process = Process.GetCurrentProcess();
            lastProcessMs = process.TotalProcessorTime.TotalMilliseconds;
            lastMainMs = MainThreadMs();
            if (frames++ > 0) return;
            firstProcessMs = lastProcessMs;
            firstMainMs = lastMainMs;
        }

        public void Print()
        {
            int measured = Math.Max(1, frames - 1);
            Figures.Print("frame.cpu_ms", (lastProcessMs - firstProcessMs) / measured, "ms");
            Figures.Print("frame.main_thread_cpu_ms", (lastMainMs - firstMainMs) / measured, "ms");
        }

        /// <summary>The calling thread's user and system time from /proc (clock ticks of 10 ms); 0 where there is none.</summary>
        private static double MainThreadMs()
        {
            try
            {
                var stat = File.ReadAllText("/proc/thread-self/stat");
                // After the name in brackets: utime and stime are the 12th and 13th fields.
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                return (double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
            {
                return 0;
            }
        }
    }
}
