using System.Diagnostics;
using Holdout.Bench;
using Holdout.Engine;

// Frame-time and allocation benchmark: the engine's physics under a crowd, then the game's own
// zombies and bullets. Not a test: it prints figures. Run with:
// dotnet run -c Release --project bench/Holdout.Bench
const int Enemies = 1000;
const int Projectiles = 300;
const int WarmupFrames = 300;
const int MeasuredFrames = 600;
// The zombies start spread over the field and take about 40 s of game time to close in; the
// crowd's working set (trigger pairs, grid cells) grows until then, so measure after that.
const int GameWarmupFrames = 3000;
const float FrameTime = 1f / 60f;

Console.WriteLine($"Holdout bench: {Enemies} enemies, {Projectiles} trigger projectiles, 10 walls; {WarmupFrames} warm-up frames, {MeasuredFrames} measured");
Run($"{Enemies} controllers", CrowdMotion.Controllers);
Run($"{Enemies} controllers blocking each other", CrowdMotion.ControllersBlockingEachOther);
Run($"{Enemies} position setters", CrowdMotion.SetPosition);
GameCrowd.Run($"game: {Enemies} zombies chasing, {Projectiles} bullets", Enemies, Projectiles, zombiesBlockEachOther: true, GameWarmupFrames, MeasuredFrames, FrameTime);

static void Run(string label, CrowdMotion motion)
{
    string data = Path.Combine(Path.GetTempPath(), "holdout-bench");
    Directory.CreateDirectory(data);
    long buildStart = Stopwatch.GetTimestamp();
    var world = new World(new WorldOptions { Seed = 7, DataDirectory = data });
    CrowdScene.Build(world, Enemies, Projectiles, motion);
    double buildMs = Stopwatch.GetElapsedTime(buildStart).TotalMilliseconds;

    for (int i = 0; i < WarmupFrames; i++) world.Step(FrameTime);

    GC.Collect();
    GC.WaitForPendingFinalizers();
    var frameMs = new double[MeasuredFrames];
    long enters = Bullet.Enters;
    int collections = GC.CollectionCount(0);
    long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < MeasuredFrames; i++)
    {
        long start = Stopwatch.GetTimestamp();
        world.Step(FrameTime);
        frameMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
    long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    collections = GC.CollectionCount(0) - collections;
    enters = Bullet.Enters - enters;

    Array.Sort(frameMs);
    double mean = frameMs.Average();
    double p99 = frameMs[(int)Math.Ceiling(MeasuredFrames * 0.99) - 1];
    Console.WriteLine($"[{label}] scene build: {buildMs:0.0} ms");
    Console.WriteLine($"[{label}] mean frame: {mean:0.000} ms");
    Console.WriteLine($"[{label}] p99 frame: {p99:0.000} ms");
    Console.WriteLine($"[{label}] allocated per frame: {(double)allocated / MeasuredFrames:0.#} bytes ({allocated} bytes over {MeasuredFrames} frames, {collections} gen-0 collections)");
    Console.WriteLine($"[{label}] trigger enters per frame: {(double)enters / MeasuredFrames:0.0} (live pairs now: {world.Physics.TriggerPairCount})");
}
