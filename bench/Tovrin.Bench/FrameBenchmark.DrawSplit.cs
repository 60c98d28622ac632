using System.Runtime.InteropServices;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Bench;

internal static partial class FrameBenchmark
{
    /// <summary>
    /// Where a frame's drawing goes (--split): the renderer flushes at the end of each part and this
    /// waits for the GPU there, so each part's time includes its rasterising. The waits cost the overlap
    /// of CPU and GPU, so the parts add up to more than an unsplit frame's draw.
    /// </summary>
    internal sealed partial class DrawSplit : IDrawProbe
    {
        private static readonly DrawPart[] Parts = Enum.GetValues<DrawPart>();
        private readonly double[] last = new double[Parts.Length];
        private readonly double[] lastWait = new double[Parts.Length];
        private readonly List<double>[] samples = new List<double>[Parts.Length];
        private readonly List<double>[] waits = new List<double>[Parts.Length];
        private long mark;

        public DrawSplit()
        {
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = new List<double>(20000);
                waits[i] = new List<double>(20000);
            }
        }

        [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
        private static partial void GlFinish();

        public void Started()
        {
            GlFinish();
            Array.Clear(last);
            Array.Clear(lastWait);
            mark = WallClock.Timestamp();
        }

        public void Finished(DrawPart part)
        {
            long issued = WallClock.Timestamp();
            GlFinish();
            long now = WallClock.Timestamp();
            last[(int)part] += WallClock.MillisecondsBetween(mark, now);
            lastWait[(int)part] += WallClock.MillisecondsBetween(issued, now);
            mark = now;
        }

        /// <summary>Keeps the frame just drawn among the measured ones.</summary>
        public void Keep()
        {
            for (int i = 0; i < last.Length; i++)
            {
                samples[i].Add(last[i]);
                waits[i].Add(lastWait[i]);
            }
        }

        public void Print()
        {
            double total = 0;
            for (int i = 0; i < Parts.Length; i++)
            {
                double median = Figures.Median(samples[i]);
                total += median;
                Figures.Print($"frame.split.{Parts[i]}_ms", median, "ms");
                // The wait is the GPU's work left once the part's commands were issued.
                Figures.Print($"frame.split.{Parts[i]}_wait_ms", Figures.Median(waits[i]), "ms");
            }
            Figures.Print("frame.split.sum_ms", total, "ms");
        }
    }
}
