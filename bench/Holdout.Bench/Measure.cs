/*
 * Times any scene that a callback can build, so that different scenes are measured in the same
 * way. Run builds into a fresh world with a fixed seed, steps it through the warm-up, collects
 * garbage and then times each step on its own. It returns the figures and leaves printing to the
 * caller.
 */
using System.Diagnostics;
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>What one measured run of a scene gave.</summary>
readonly record struct StepFigures(double BuildMs, double MeanMs, double P99Ms, double BytesPerFrame, int Collections);

/// <summary>Builds a scene in a fresh world, warms it up, then times its steps one by one.</summary>
static class Measure
{
    public const float FrameTime = 1f / 60f;

    public static StepFigures Run(Action<World> build, int warmupFrames, int measuredFrames, Action<World>? afterFrame = null)
    {
        string data = Path.Combine(Path.GetTempPath(), "holdout-bench");
        Directory.CreateDirectory(data);
        long buildStart = Stopwatch.GetTimestamp();
        var world = new World(new WorldOptions { Seed = 7, DataDirectory = data });
        build(world);
        double buildMs = Stopwatch.GetElapsedTime(buildStart).TotalMilliseconds;

        for (int i = 0; i < warmupFrames; i++) world.Step(FrameTime);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var frameMs = new double[measuredFrames];
        int collections = GC.CollectionCount(0);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(FrameTime);
            frameMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Runs outside the frame's timing, but whatever it allocates on this thread still
            // counts towards the bytes per frame.
            afterFrame?.Invoke(world);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        collections = GC.CollectionCount(0) - collections;

        Array.Sort(frameMs);
        // Nearest-rank percentile of the sorted times: 300 frames give rank 297, index 296. With
        // zero frames the index would be -1 and throw.
        double p99 = frameMs[(int)Math.Ceiling(measuredFrames * 0.99) - 1];
        return new StepFigures(buildMs, frameMs.Average(), p99, (double)allocated / measuredFrames, collections);
    }
}
