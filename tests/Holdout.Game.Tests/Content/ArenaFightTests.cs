/*
 * Plays the arena headless through ArenaRun and checks the outcome of combat: kills, spawn
 * positions, and death followed by a restart. A test starts a world, advances it frame by frame,
 * then reads the live objects, the HUD labels and the log. ArenaRun.Player looks the player up
 * through a static manager, so after a restart it must be read again.
 */
using System.Numerics;
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Common;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>The arena as a level: the scripted fight, the spawner, and the player's death.</summary>
[Collection("Statics")]
public class ArenaFightTests
{
    /// <summary>
    /// Runs 3600 frames, a minute at 60 a second, and gathers extremes on the way, because chases,
    /// attacks and wounds are passing states that the last frame would not show.
    /// </summary>
    [Fact]
    public void The_scripted_minute_of_play_kills_zombies_that_chase_and_claw_the_player_without_an_error()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-fight.txt");
        var kills = tw.World.FindFirst<KillCounter>()!;
        int mostAlive = 0;
        bool sawChase = false, sawAttack = false;
        float lowestHealth = float.MaxValue;
        for (int frame = 0; frame < 3600; frame++)
        {
            tw.Step();
            // The kit's rounds last a few laps; a full minute of holding the trigger needs more.
            if (frame == 2) TopUp(tw, ItemIds.RifleAmmo, 480);
            // Brains and health are sampled on one frame in ten. The top-up at frame 2 has to
            // stand above this line, or the skip would swallow it.
            if (frame % 10 != 0) continue;
            var zombies = ArenaRun.LiveZombies(tw);
            mostAlive = Math.Max(mostAlive, zombies.Count);
            foreach (var z in zombies)
            {
                var state = z.GetComponent<AIBrain>()!.CurrentState!.StateName;
                sawChase |= state == ZombieBuilder.ChaseState;
                sawAttack |= state == ZombieBuilder.AttackState;
            }
            // Keeps the lowest value seen, so a later rise in health could not hide a wound.
            lowestHealth = MathF.Min(lowestHealth, ArenaRun.Player.CharacterHealth!.CurrentHealth);
        }

        Assert.True(kills.Kills >= 10, $"only {kills.Kills} zombies died");
        // Ties two independent records together: the counter must match the number of kill lines
        // in the log, so a kill counted twice or left unlogged fails here.
        Assert.Equal(kills.Kills, tw.Lines(LogLevel.Info).Count(l => l.Message.Contains("Zombie killed (", StringComparison.Ordinal)));
        Assert.True(sawChase && sawAttack, "the zombies chase and attack");
        Assert.True(lowestHealth < 100f, "the claws hurt the player");
        Assert.InRange(mostAlive, 1, ArenaScene.ZombieCount);
        Assert.True(tw.HasLine(LogLevel.Info, "Light zone lit"), "the script walks through the light zone");
        Assert.Equal($"Kills {kills.Kills}", ArenaRun.TextOf(tw, "Kills"));
        tw.AssertNoErrors();
    }

    static void TopUp(TestWorld tw, string ammoId, int count)
    {
        var main = ArenaRun.Player.GetComponent<CharacterAdvInventory>()!.MainInventory!;
        main.AddItem(tw.World.Assets.Load<InventoryItem>(Inventory.ItemsFolder + ammoId), count);
    }

    [Fact]
    public void Zombies_come_in_just_inside_the_edges_away_from_the_player()
    {
        using var tw = ArenaRun.Start();
        tw.RunFrames(1);
        var spawner = tw.World.FindFirst<EdgeSpawner>()!;
        // With the spawner's own spawning off, new zombies come only from the Spawn calls below.
        spawner.TurnSpawnOff();
        var player = ArenaRun.Player.Transform.Position;
        var half = ArenaScene.Size * 0.5f;
        for (int i = 0; i < ArenaScene.ZombieCount; i++)
        {
            spawner.Spawn();
            // Takes the last entry as the zombie just spawned, so the check leans on the order in
            // which FindAll lists characters.
            var zombie = ArenaRun.LiveZombies(tw).Last();
            var p = zombie.Transform.Position;
            // Distance to the nearer wall on each axis; Size.Y is the depth along world Z. With a
            // half width of 20, for example, X = -18 gives fromX = 2. The smaller of the two
            // distances must equal the inset.
            float fromX = half.X - MathF.Abs(p.X), fromZ = half.Y - MathF.Abs(p.Z);
            Assert.InRange(MathF.Min(fromX, fromZ), spawner.Inset - 0.01f, spawner.Inset + 0.01f);
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(player.X, player.Z)) >= spawner.MinDistanceToPlayer);
        }
        // The pool holds a handful: once they are all up, spawning brings no more.
        spawner.Spawn();
        Assert.Equal(ArenaScene.ZombieCount, ArenaRun.LiveZombies(tw).Count);
    }

    [Fact]
    public void The_player_dies_to_the_claws_then_Enter_starts_the_level_again()
    {
        using var tw = ArenaRun.Start();
        // Reached through its parent, so the lookup works while the death screen is still hidden.
        var death = tw.World.FindObject("Screens")!.Transform.Find(ScreensBuilder.DeathScreenName)!.SceneObject;
        tw.RunFrames(1);
        // Allows up to 3600 frames for the death; the two frames after it give the screen and the
        // health label time to follow.
        tw.RunUntil(() => ArenaRun.Player.IsDead, maxFrames: 60 * 60, what: "the zombies kill a player who stands still");
        tw.RunFrames(2);
        Assert.True(death.IsSelfActive);
        Assert.Equal("Health 0 / 100", ArenaRun.TextOf(tw, "Health"));
        var oldPlayer = ArenaRun.Player;

        // Replaces the input source; frame 0 of this script is the next frame to run.
        ArenaRun.Play(tw, "0 press Enter");
        tw.RunFrames(3);
        var player = ArenaRun.Player;
        // The restart builds a new player, so the old reference serves only for this comparison.
        // The death screen is likewise looked up anew below.
        Assert.NotSame(oldPlayer, player);
        Assert.False(player.IsDead);
        Assert.Equal(ArenaScene.PlayerStart, player.Transform.Position);
        Assert.Equal(100f, player.CharacterHealth!.CurrentHealth);
        Assert.False(tw.World.FindObject("Screens")!.Transform.Find(ScreensBuilder.DeathScreenName)!.SceneObject.IsSelfActive);

        // Death emptied the bag; trying again is a new game, so the start kit comes again.
        var inventories = player.GetComponent<CharacterAdvInventory>()!;
        // One slot fewer than the kit has entries, because the pistol sits in the weapon
        // inventory.
        Assert.Equal(GameConfig.StartKit.Length - 1, inventories.MainInventory!.NumberOfFilledSlots);
        Assert.Equal(ItemIds.Pistol, inventories.WeaponInventory!.GetItem(0)?.ItemID);
        // The log covers both starts, so the kit's entries are counted twice.
        Assert.Equal(2 * GameConfig.StartKit.Length,
            tw.Lines(LogLevel.Info).Count(l => l.Message.StartsWith("Character Add Item ", StringComparison.Ordinal)));
        tw.AssertNoErrors();
    }
}
