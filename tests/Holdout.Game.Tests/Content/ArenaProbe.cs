/*
 * Plays the fight script for a minute and prints the state of the game every five seconds,
 * followed by the log. It asserts only that the scene loads; the figures are for a person to read
 * in the test output.
 */
using Holdout.Content;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;
using Xunit.Abstractions;

namespace Holdout.Game.Tests.Content;

public class ArenaProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var tw = new TestWorld();
        GameContent.Register(tw.World);
        Assert.True(tw.World.LoadSceneNow(ArenaScene.Name));
        var dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "Holdout.sln"))) dir = Path.GetDirectoryName(dir)!;
        var script = InputScript.Load(Path.Combine(dir, "tests", "scripts", "arena-fight.txt"));
        // World frames count from 1 and script frames from 0, hence the offset.
        tw.BeforeFrame = f => script.Apply(tw.Input, f - 1);
        // Twelve rounds of 300 frames; s only labels the time, so the first line reads t=5s.
        for (int s = 0; s < 60; s += 5)
        {
            tw.RunFrames(300);
            var player = LevelManager.Instance!.Player!;
            var kills = tw.World.FindFirst<KillCounter>()!;
            int zombies = tw.World.FindAll<ZombieGait>().Count;
            output.WriteLine($"t={s + 5}s kills={kills.Kills} hp={player.CharacterHealth!.CurrentHealth:0} zombies={zombies} pos={player.Transform.Position} ammo={player.FindAbility<WeaponHandler>()!.CurrentWeapon!.CurrentAmmoLoaded}");
        }
        // Drops the Info lines about kills, which the counter already sums up, and keeps the rest.
        foreach (var l in tw.Log.History) if (l.Level != LogLevel.Info || !l.Message.Contains("killed")) output.WriteLine($"{l.Level} {l.Message}");
    }
}
