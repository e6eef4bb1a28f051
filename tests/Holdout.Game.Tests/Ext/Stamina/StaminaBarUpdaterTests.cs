/*
 * Checks that a stamina bar shows the fill of its target's pool and picks the right target. Each
 * test builds pools and bars in a new world, steps once so they start, then changes a pool or
 * raises a game flow event and reads the bar's progress or the updater's target. Pools hold at
 * most 200, so a value of 50 shows as 0.25.
 */
using Holdout.Engine;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Ext.Stamina;

/// <summary>
/// Game flow and stamina events go through static calls, so sharing one collection keeps these
/// tests from running in parallel with others in it.
/// </summary>
[Collection("Statics")]
public class StaminaBarUpdaterTests
{
    /// <summary>
    /// Only the maximum is set here, so a pool starts with its default 100 points. A character is
    /// added just when a type is given, which is what lets the level find a player.
    /// </summary>
    static Game.Ext.Stamina Pool(string name, CharacterTypes? character = null)
    {
        var obj = new SceneObject(name);
        if (character is { } type) obj.AddComponent<Game.Framework.Action.Character>().CharacterType = type;
        var stamina = obj.AddComponent<Game.Ext.Stamina>();
        stamina.MaximumStamina = 200;
        return stamina;
    }

    static (StaminaBarUpdater, ProgressBar) Bar()
    {
        var obj = new SceneObject("StaminaBar");
        var bar = obj.AddComponent<ProgressBar>();
        // The progress bar is already on the object when the updater joins it.
        return (obj.AddComponent<StaminaBarUpdater>(), bar);
    }

    [Fact]
    public void The_bar_follows_only_its_target()
    {
        using var tw = new TestWorld();
        var mine = Pool("Mine");
        var other = Pool("Other");
        var (updater, bar) = Bar();
        updater.Target = mine.SceneObject;
        tw.Step();
        Assert.Equal(0.5f, bar.BarProgress); // 100 of 200 at start

        // The other pool's change is announced too, and the bar must ignore it: 10 of 200 would
        // show as 0.05.
        other.CurrentStamina = 10;
        Assert.Equal(0.5f, bar.BarProgress);
        mine.CurrentStamina = 50;
        Assert.Equal(0.25f, bar.BarProgress);

        // A disabled updater no longer follows, so the bar keeps 0.25 although a full pool would
        // show 1.
        updater.Enabled = false;
        mine.CurrentStamina = 200;
        Assert.Equal(0.25f, bar.BarProgress);
    }

    [Fact]
    public void A_character_spawn_points_the_bar_at_the_player_unless_it_has_a_custom_target()
    {
        using var tw = new TestWorld();
        var player = Pool("Hero", CharacterTypes.Player);
        var custom = Pool("Pet");
        new SceneObject("Level").AddComponent<LevelManager>();
        var (follower, _) = Bar();
        var (fixedBar, _) = Bar();
        fixedBar.UseCustomTarget = true;
        fixedBar.Target = custom.SceneObject;
        tw.Step(); // the level starts and finds its player

        // Raised by hand after both bars have started, this moves the free bar to the player and
        // leaves the custom target alone.
        GameFlowEvent.Trigger(GameFlowEventType.SpawnCharacterStarts);
        Assert.Same(player.SceneObject, follower.Target);
        Assert.Same(custom.SceneObject, fixedBar.Target);

        GameFlowEvent.Trigger(GameFlowEventType.LevelStart);
        Assert.Same(player.SceneObject, follower.Target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bar_without_a_custom_target_follows_the_level_player_from_the_level_start(bool spawned)
    {
        using var tw = new TestWorld();
        var hero = Pool("Hero", CharacterTypes.Player);
        var level = new SceneObject("Level").AddComponent<LevelManager>();
        // In the spawned case the hero is inactive and serves as a template, so the level has to
        // provide the player itself.
        if (spawned)
        {
            hero.SceneObject.SetActive(false);
            level.PlayerTemplates.Add(hero.SceneObject);
        }
        var (updater, bar) = Bar();
        tw.Step(); // the level starts: the only SpawnCharacterStarts

        // The player is taken from the level and not from the hero variable, so the same checks
        // serve both cases.
        var player = level.Player!.SceneObject;
        Assert.Same(player, updater.Target);
        player.GetComponent<Game.Ext.Stamina>()!.CurrentStamina = 50;
        Assert.Equal(0.25f, bar.BarProgress);
    }

    [Fact]
    public void Without_a_progress_bar_or_a_level_manager_the_updater_does_nothing()
    {
        using var tw = new TestWorld();
        var pool = Pool("Mine");
        var updater = new SceneObject("NoBar").AddComponent<StaminaBarUpdater>();
        updater.Target = pool.SceneObject;
        tw.Step();

        pool.CurrentStamina = 5;
        // No level manager exists to supply a player, so the target must stay as it was set and no
        // error may be logged.
        GameFlowEvent.Trigger(GameFlowEventType.SpawnCharacterStarts);
        Assert.Same(pool.SceneObject, updater.Target);
        tw.AssertNoErrors();
    }
}
