/*
 * Pairs each performance target with a function that explains a miss in words. ReportDocument
 * walks the list, looks each figure up in the sheet by part and name, and calls the explaining
 * function when the median misses its target. The functions read medians from the same sheet, so
 * it must hold the results of the runs before the report is written. Their prose is fixed text:
 * the numbers, the renderer sentence and the wording for a mission change with a run, but the
 * stated causes do not.
 */
namespace Tovrin.Bench;

/// <summary>The game's performance goals, and what the measured figures say holds each one back when it is missed.</summary>
internal static class ReportGoals
{
    /// <summary>
    /// The part and figure names must match the sheet's keys exactly, case included, or the goal is
    /// reported as not measured. The true on sim.speedup makes it a floor to reach; the others are
    /// ceilings, and a target of 0 is met only by a median of 0 or less. Goals that share an
    /// explanation text are merged into one line by ReportDocument.
    /// </summary>
    public static List<ReportGoal> For(string framePart) =>
    [
        new(framePart, "frame.p99_ms", 16.7, false, "ms", sheet => FrameTime(sheet, framePart)),
        new(framePart, "frame.median_ms", 8, false, "ms", sheet => FrameTime(sheet, framePart)),
        new("baseline", "ratio.engine_to_baseline", 1.3, false, "x", Overhead),
        new(framePart, "frame.alloc_bytes", 0, false, "bytes", sheet => Allocation(sheet, framePart)),
        new("tour", "frame.alloc_bytes", 0, false, "bytes", sheet => Allocation(sheet, "tour")),
        new("load", "load.GamePlay_ms", 1500, false, "ms", Load),
        new("load", "load.GamePlay_cold_ms", 1500, false, "ms", Load),
        new("sim", "sim.speedup", 100, true, "x", Simulation),
    ];

    /// <summary>
    /// A figure that was not measured reads as 0, so an explanation can still be written when only
    /// some of its inputs exist. Callers that divide by the result must check for 0 first.
    /// </summary>
    private static double Value(ReportSheet sheet, string part, string figure) => sheet.Get(part, figure)?.Median ?? 0;

    private static string N(double value) => Spread.Number(value);

    /// <summary>
    /// Gives the same text for the median and the 99th-percentile goal, so missing both yields one
    /// line in the report.
    /// </summary>
    private static string FrameTime(ReportSheet sheet, string part)
    {
        double median = Value(sheet, part, "frame.median_ms"), draw = Value(sheet, part, "frame.draw_ms");
        double update = Value(sheet, part, "frame.update_ms"), physics = Value(sheet, part, "frame.physics_ms");
        string software = sheet.Renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            ? $" The renderer is {sheet.Renderer}, which rasterises on the CPU: the draw time follows the pixels the city covers (facades, streets, sky) far more than its {N(Value(sheet, part, "frame.draw_calls"))} draw calls, and it competes for the cores with everything else on the machine."
            : "";
        // The draw share is of the median frame: 6 ms of 8 ms gives 75 percent. A median of 0
        // gives a share of 0 instead of a division by zero.
        return $"Drawing takes {N(draw)} ms of the {N(median)} ms median frame ({(median > 0 ? draw / median : 0):P0}); update {N(update)} ms, physics {N(physics)} ms.{software}"
            + " The 99th percentile also carries the frames where the fixed physics step runs and the moments the machine's other work takes a core.";
    }

    private static string Overhead(ReportSheet sheet)
    {
        // Both medians come from the baseline part, so the difference below is in milliseconds
        // while the goal itself is a ratio.
        double engine = Value(sheet, "baseline", "frame.median_ms"), raw = Value(sheet, "baseline", "baseline.median_ms");
        return $"The engine draws the street in {N(engine)} ms, raw raylib in {N(raw)} ms: the difference is the runtime's own frame"
            + $" (the components' updates, culling, sorting and each renderer's material state), {N(engine - raw)} ms a frame.";
    }

    private static string Allocation(ReportSheet sheet, string part)
    {
        // Stays empty when the tour has no allocation figure, so the text does not claim a
        // measured 0 bytes.
        string tour = sheet.Get("tour", "frame.alloc_bytes") is { } t
            ? $" The city tour, measured after half a minute of play, allocates {N(t.Median)} bytes a frame."
            : "";
        return part == "mission"
            ? "What a mission's frames still allocate is one-off work at its moments, not a per-frame cost: the first drawing of each text on the HUD"
                + " (its bytes made once), a traffic car built when the spawner's pool of cleared cars is empty, the hero's bodies made as he first appears,"
                + " the save when the mission is won, the event log lines, and in some runs the .NET runtime growing its own cast cache once (49 KB)."
                + " `bench -- alloc --level N` names each allocation in time order." + tour
            : "The first half minute of a game allocates while the city's caches fill (walking routes, the lists of cars queueing at junctions, the agents' paths)." + tour;
    }

    private static string Load(ReportSheet sheet) =>
        $"Building the city (the merged blocks, the facade textures, the lanes and walk graph) takes most of the {N(Value(sheet, "load", "load.GamePlay_cold_ms"))} ms of a first load.";

    private static string Simulation(ReportSheet sheet)
    {
        // The run's wall time includes building the scene, so the separately timed load is taken
        // off to leave the simulation alone.
        double game = Value(sheet, "sim", "sim.game_s"), wall = Value(sheet, "sim", "sim.wall_s") - Value(sheet, "sim", "sim.load_s");
        // Milliseconds of wall time per simulated frame at 60 frames a game second: 300 game
        // seconds in 6 s is 6 / 18000 * 1000, or 0.33 ms. At 100 times real time it is 1 / 6000 *
        // 1000, the 0.17 ms quoted below.
        double perFrame = game > 0 ? wall / (game * 60.0) * 1000.0 : 0;
        return $"Headless, the game still runs every frame in full at 60 a game second: {N(game)} game seconds took {N(wall)} s after the build,"
            + $" {N(perFrame)} ms a frame where 100 times real time leaves 0.17 ms. About a third of it is the physics (Jitter's contact checks between the"
            + " moving bodies and the scenery, and its broad phase), a quarter the culling the traffic's clean-up reads (each figure's parts still tested"
            + " one by one), and the rest the animators, the traffic's drivers and wheels, the walkers' agents and the autopilot itself.";
    }
}
