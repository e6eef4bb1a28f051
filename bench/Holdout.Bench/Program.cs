using Holdout.Bench;

// Frame-time and allocation benchmark: the engine's physics under a crowd, the game's own zombies
// and bullets, the scaling curve of both, and the desktop's frame under a display. Not a test: it
// prints figures. Run with:
// dotnet run -c Release --project bench/Holdout.Bench [-- physics|game|curve|desktop ...] or [-- profile ZOMBIES]
const int Enemies = 1000;
const int Projectiles = 300;
const int WarmupFrames = 300;
const int MeasuredFrames = 600;
// The zombies start spread over the field and take about 40 s of game time to close in; the
// crowd's working set (trigger pairs, grid cells) grows until then, so measure after that.
const int GameWarmupFrames = 3000;

if (args is ["profile", var size])
{
    ScalingCurve.Profile(int.Parse(size, System.Globalization.CultureInfo.InvariantCulture));
    return;
}
var parts = args.Length > 0 ? args.ToHashSet() : ["physics", "game", "curve", "desktop"];
if (parts.Contains("physics"))
{
    Console.WriteLine($"Holdout bench: {Enemies} enemies, {Projectiles} trigger projectiles, 10 walls; {WarmupFrames} warm-up frames, {MeasuredFrames} measured");
    Physics($"{Enemies} controllers", CrowdMotion.Controllers);
    Physics($"{Enemies} controllers blocking each other", CrowdMotion.ControllersBlockingEachOther);
    Physics($"{Enemies} position setters", CrowdMotion.SetPosition);
}
if (parts.Contains("game"))
    GameCrowd.Run($"game: {Enemies} zombies chasing, {Projectiles} bullets", Enemies, Projectiles, zombiesBlockEachOther: true, GameWarmupFrames, MeasuredFrames, Measure.FrameTime);
if (parts.Contains("curve")) ScalingCurve.Run();
if (parts.Contains("desktop")) DesktopFrame.Run();

static void Physics(string label, CrowdMotion motion)
{
    long enters = Bullet.Enters;
    var f = Measure.Run(w => CrowdScene.Build(w, Enemies, Projectiles, motion), WarmupFrames, MeasuredFrames);
    enters = Bullet.Enters - enters;
    Console.WriteLine($"[{label}] scene build: {f.BuildMs:0.0} ms");
    Console.WriteLine($"[{label}] mean frame: {f.MeanMs:0.000} ms");
    Console.WriteLine($"[{label}] p99 frame: {f.P99Ms:0.000} ms");
    Console.WriteLine($"[{label}] allocated per frame: {f.BytesPerFrame:0.#} bytes ({f.Collections} gen-0 collections)");
    Console.WriteLine($"[{label}] trigger enters per frame: {(double)enters / (WarmupFrames + MeasuredFrames):0.0}");
}
