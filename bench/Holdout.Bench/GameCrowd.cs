/*
 * Steps the content's bench scene in a world with a fixed seed and prints its timing, allocation
 * and behaviour figures. Build and warm-up come first, then a collection, then the measured steps,
 * so that earlier garbage weighs less on the figures. The zombies' brain states are counted once,
 * after the last step, to show what phase of the fight was measured.
 */
using System.Diagnostics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Bench;

/// <summary>
/// The game's own objects under load: the content's bench scene (a thousand zombies with their
/// brains, controllers, claws and health chasing the player, three hundred of the player's pooled
/// bullets in the air), stepped like the desktop steps it.
/// </summary>
static class GameCrowd
{
    public static void Run(string label, int zombies, int projectiles, bool zombiesBlockEachOther, int warmupFrames, int measuredFrames, float frameTime)
    {
        string data = Path.Combine(Path.GetTempPath(), "holdout-bench");
        Directory.CreateDirectory(data);
        long buildStart = Stopwatch.GetTimestamp();
        var world = new World(new WorldOptions { Seed = 7, DataDirectory = data });
        var scene = BenchScene.Build(world, zombies, projectiles, zombiesBlockEachOther);
        double buildMs = Stopwatch.GetElapsedTime(buildStart).TotalMilliseconds;

        for (int i = 0; i < warmupFrames; i++) world.Step(frameTime);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var frameMs = new double[measuredFrames];
        long liveSum = 0;
        int collections = GC.CollectionCount(0);
        // Counts only this thread's allocations, while the collection count covers the whole
        // process. The array for the timings is allocated before this baseline and so stays out of
        // the figure.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(frameTime);
            frameMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Read after the frame's time is taken; a scene without a gunner adds zero.
            liveSum += scene.Gunner?.LastLiveCount ?? 0;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        collections = GC.CollectionCount(0) - collections;

        int chasing = 0, attacking = 0;
        foreach (var zombie in scene.Zombies)
        {
            // A zombie without a brain or a current state falls in neither count, so the two may
            // add up to less than the crowd.
            var state = zombie.GetComponent<AIBrain>()?.CurrentState?.StateName;
            if (state == ZombieBuilder.ChaseState) chasing++;
            else if (state == ZombieBuilder.AttackState) attacking++;
        }
        Array.Sort(frameMs);
        double mean = frameMs.Average();
        // Needs the sorted array and at least one measured frame. With 600 frames the rank is 594
        // and the index 593, which leaves six slower frames above it.
        double p99 = frameMs[(int)Math.Ceiling(measuredFrames * 0.99) - 1];
        Console.WriteLine($"[{label}] scene build: {buildMs:0.0} ms");
        Console.WriteLine($"[{label}] mean frame: {mean:0.000} ms");
        Console.WriteLine($"[{label}] p99 frame: {p99:0.000} ms");
        Console.WriteLine($"[{label}] allocated per frame: {(double)allocated / measuredFrames:0.#} bytes ({allocated} bytes over {measuredFrames} frames, {collections} gen-0 collections)");
        Console.WriteLine($"[{label}] live projectiles per frame: {(double)liveSum / measuredFrames:0.0}; zombies chasing {chasing}, attacking {attacking}, of {scene.Zombies.Count}");
    }
}
