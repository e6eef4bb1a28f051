using System.Globalization;
using Holdout.Content.Scenes;

namespace Holdout.Bench;

/// <summary>
/// The bench scene's step against the engine-only chase at growing crowd sizes, on fields that
/// grow with the crowd so its density stays the bench scene's; 30 % as many bullets as zombies.
/// Both scenes of a size are measured back to back, so their ratio is fair on a loaded machine.
/// </summary>
static class ScalingCurve
{
    static readonly int[] Sizes = [250, 1000, 4000, 8000];
    const float BulletShare = 0.3f;
    // The crowd comes in from all over the field and takes about 50 s of game time to close in on
    // the default field, longer on a larger one; the step is measured once it has packed round
    // the player, so every size is measured in the same phase of the fight.
    const int WarmupFramesPerFieldUnit = 25;
    const int MeasuredFrames = 300;

    static int Warmup(float field) => (int)(field * WarmupFramesPerFieldUnit);

    /// <summary>Only the bench scene at one size, for a profiler to watch.</summary>
    public static void Profile(int zombies)
    {
        float field = BenchScene.Size.X * MathF.Sqrt(zombies / (float)BenchScene.DefaultZombies);
        var game = Measure.Run(w => BenchScene.Build(w, zombies, (int)(zombies * BulletShare), zombiesBlockEachOther: true, fieldSize: field), Warmup(field), MeasuredFrames * 4);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[profile] {zombies:N0} zombies: {game.MeanMs:0.00} ms, {game.MeanMs * 1000 / zombies:0.00} µs per zombie"));
    }

    public static void Run()
    {
        Console.WriteLine($"Scaling: {WarmupFramesPerFieldUnit} warm-up frames per unit of the field's side, {MeasuredFrames} measured; field grows with the crowd, {BulletShare:P0} bullets");
        Console.WriteLine("| zombies | bullets | field | game step | µs/zombie | chase step | µs/agent | game/chase | bytes/frame |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        double? perZombieAt1000 = null;
        foreach (int zombies in Sizes)
        {
            int bullets = (int)(zombies * BulletShare);
            float field = BenchScene.Size.X * MathF.Sqrt(zombies / (float)BenchScene.DefaultZombies);
            var game = Measure.Run(w => BenchScene.Build(w, zombies, bullets, zombiesBlockEachOther: true, fieldSize: field), Warmup(field), MeasuredFrames);
            var chase = Measure.Run(w => ChaseScene.Build(w, zombies, bullets, field), Warmup(field), MeasuredFrames);
            double perZombie = game.MeanMs * 1000 / zombies;
            double perAgent = chase.MeanMs * 1000 / zombies;
            if (zombies == 1000) perZombieAt1000 = perZombie;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {zombies:N0} | {bullets:N0} | {field:0} | {game.MeanMs:0.00} ms | {perZombie:0.00} | {chase.MeanMs:0.00} ms | {perAgent:0.00} | {game.MeanMs / chase.MeanMs:0.00} | {game.BytesPerFrame:0.#} / {chase.BytesPerFrame:0.#} |"));
            if (zombies > 1000 && perZombieAt1000 is { } at1000)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  per zombie at {zombies:N0} / at 1,000: {perZombie / at1000:0.00}"));
        }
    }
}
