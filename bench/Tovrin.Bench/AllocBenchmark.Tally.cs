using System.Globalization;
using Tovrin.Engine;
using Tovrin.Game.Autopilot;

namespace Tovrin.Bench;

internal static partial class AllocBenchmark
{
    /// <summary>Bytes counted against one component callback or one stretch of the frame.</summary>
    private sealed class Bucket(string name)
    {
        public string Name { get; } = name;
        public long Bytes;
        public int Frames;
        public int LastFrame = -1;
    }

    /// <summary>One allocation seen, for the list in time order.</summary>
    private readonly record struct Allocation(float PlayedSeconds, Bucket Bucket, long Bytes);

    /// <summary>
    /// The probe and the markers' book: every reading of the thread's counter goes to the bucket of
    /// the stretch that just ended, less what the component callbacks inside it took (counted apart).
    /// Its own bookkeeping is measured and left out, so a new bucket's name does not count as the game's.
    /// A frame's readings are kept until its end and counted only if the frame counts.
    /// </summary>
    private sealed class Tally : AllocationProbe
    {
        private readonly float from;
        private readonly Dictionary<(Type, string), Bucket> byCallback = new(1024);
        private readonly List<Bucket> buckets = new(1024);
        private readonly List<(Bucket Bucket, long Bytes)> pending = new(4096);
        private readonly List<Allocation> allocations = new(1 << 17);
        private long lastReading = GC.GetAllocatedBytesForCurrentThread();
        private long insideCallbacks;
        private long ownBytes;

        public Tally(float from)
        {
            this.from = from;
            FrameTail = Segment("frame.tail_and_drawing");
            Before = new Marker(this, Segment("frame.input"), Segment("frame.starts"), Segment("frame.sequences_and_delayed_calls"),
                Segment("frame.removals_and_loads"));
            After = new Marker(this, Segment("frame.ui_events"), Segment("frame.physics_step"), Segment("frame.tweens"),
                Segment("frame.audio_and_render"));
            AfterPilot = new Marker(this, null, null, null, Segment("autopilot"));
        }

        public Marker Before { get; }
        public Marker After { get; }
        public Marker AfterPilot { get; }
        public Bucket FrameTail { get; }
        public AutopilotSystem? Pilot { get; set; }
        public AutoplayOutcome Outcome { get; set; }
        public int FramesCounted { get; private set; }

        /// <summary>The mission is over for the count.</summary>
        public bool Done => Pilot is { IsFinished: true };

        private bool Playing => Pilot is { IsFinished: false } pilot && pilot.PlayedSeconds > from;

        protected override void Allocated(Component component, string callback, long bytes)
        {
            if (bytes == 0) return;
            long start = GC.GetAllocatedBytesForCurrentThread();
            insideCallbacks += bytes;
            var key = (component.GetType(), callback);
            if (!byCallback.TryGetValue(key, out var bucket))
            {
                bucket = Segment(callback + "." + key.Item1.Name);
                byCallback.Add(key, bucket);
            }
            Count(bucket, bytes);
            ownBytes += GC.GetAllocatedBytesForCurrentThread() - start;
        }

        /// <summary>A stretch of the frame has ended: what it allocated beside the callbacks goes to <paramref name="segment"/>.</summary>
        public void Mark(Bucket segment)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread() - lastReading - insideCallbacks - ownBytes;
            insideCallbacks = 0;
            ownBytes = 0;
            if (bytes > 0) Count(segment, bytes);
            if (ReferenceEquals(segment, FrameTail)) EndFrame();
            lastReading = GC.GetAllocatedBytesForCurrentThread();
        }

        private void Count(Bucket bucket, long bytes)
        {
            if (pending.Count < pending.Capacity) pending.Add((bucket, bytes));
        }

        /// <summary>
        /// A frame counts, as in the frame benchmark, when the autopilot is playing at its end: from the
        /// frame it passes the first seconds of play until the frame before it sees the mission over.
        /// </summary>
        private void EndFrame()
        {
            if (Playing)
            {
                FramesCounted++;
                foreach (var (bucket, bytes) in pending)
                {
                    bucket.Bytes += bytes;
                    if (bucket.LastFrame != FramesCounted)
                    {
                        bucket.LastFrame = FramesCounted;
                        bucket.Frames++;
                    }
                    if (allocations.Count < allocations.Capacity) allocations.Add(new Allocation(Pilot!.PlayedSeconds, bucket, bytes));
                }
            }
            else if (FramesCounted > 0 && Trace.Count == 1) Trace.Add(new CountingEnded());
            // Marked a few frames early, so the trace holds the first counted frame whole.
            if (Trace.Count == 0 && Pilot is { } pilot && pilot.PlayedSeconds > from - 0.1f) Trace.Add(new CountingStarted());
            pending.Clear();
        }

        /// <summary>
        /// Two objects made where the count starts and ends, for a trace of the run's allocations
        /// (dotnet-trace with the runtime's sampled-allocation events): their types mark the stretch.
        /// </summary>
        public List<object> Trace { get; } = new(2);

        private sealed class CountingStarted;

        private sealed class CountingEnded;

        private Bucket Segment(string name)
        {
            var bucket = new Bucket(name);
            buckets.Add(bucket);
            return bucket;
        }

        public void Print(int top, int events)
        {
            int frames = Math.Max(FramesCounted, 1);
            long total = 0;
            foreach (var bucket in buckets) total += bucket.Bytes;
            Figures.Print("alloc.frames", FramesCounted, "frames");
            Figures.Print("alloc.won", Outcome == AutoplayOutcome.Won ? 1 : 0, "bool");
            Figures.Print("alloc.total_bytes", (double)total / frames, "bytes");
            buckets.Sort((a, b) => b.Bytes.CompareTo(a.Bytes));
            foreach (var bucket in buckets.Take(top).Where(b => b.Bytes > 0))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"alloc.{bucket.Name} {(double)bucket.Bytes / frames:0.###} bytes  ({bucket.Bytes} in {bucket.Frames} frames)"));
            foreach (var a in allocations.Take(events))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  at {a.PlayedSeconds,7:0.000} s  {a.Bucket.Name}  {a.Bytes} bytes"));
        }
    }
}
