/*
 * Tests what a level does when it starts and how the endless-defence level runs its waves. Defense
 * builds a complete small level and steps the world once to start it. From there a wave goes from
 * the question in the message box, through a rebuilt pool and a faster spawner, to a timer that
 * ends it and brings the crate and the start zone back. Tests drive this with Confirm or
 * SetupNextWave and move time in quarter-second frames.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;
using Holdout.Game.Tests.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Manager;

[Collection("Statics")]
public class LevelTests
{
    /// <summary>
    /// A quarter second is exact in binary floating point, so 20 frames add up to exactly the 5 s
    /// of a wave and a test can look at the last frame before its end.
    /// </summary>
    const float Frame = 0.25f;

    /// <summary>
    /// Switched off before it gets its PooledObject, so it serves as a model to copy and does not
    /// act in the scene itself.
    /// </summary>
    static SceneObject Template(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.AddComponent<PooledObject>();
        return obj;
    }

    /// <summary>An endless-defence level with the common panel, a square spawner, a crate shown between waves and a start zone.</summary>
    sealed class Defense
    {
        public readonly TestWorld World;
        public readonly PanelFixture Panel;
        public readonly LevelEndlessDefense Level;
        public readonly SquareTimedSpawner Spawner;
        public readonly MultipleObjectPool? Pool;
        public readonly SceneObject Crate = new("AmmoCrate");
        public readonly SceneObject StartZone = new("StartZone");

        /// <summary>
        /// Wires everything first and steps once at the end, so the level starts with its spawner,
        /// pool entries, crate and zone already set.
        /// </summary>
        public Defense(TestWorld world, int[] baseSizes, bool withPool = true)
        {
            World = world;
            Holdout.Content.Text.EnglishTerms.RegisterTexts();
            Panel = new PanelFixture(world);
            var spawnerObject = new SceneObject("WaveSpawner");
            // Left out for the error test; Pool is then null and the spawner object has nothing
            // for the level to fill.
            if (withPool) Pool = spawnerObject.AddComponent<MultipleObjectPool>();
            Spawner = spawnerObject.AddComponent<SquareTimedSpawner>();
            Spawner.AreaSize = new Vector2(10f, 10f);
            Spawner.CanSpawn = false;
            var levelObject = new SceneObject("Defense");
            levelObject.AddComponent<LevelManager>();
            Level = levelObject.AddComponent<LevelEndlessDefense>();
            Level.WaveTime = 5f;
            Level.Spawner = Spawner;
            // The index in the name keeps the templates apart: two base sizes give Zombie0 and
            // Zombie1. The entries cannot expand, so a wave's pool keeps to its computed sizes.
            for (int i = 0; i < baseSizes.Length; i++)
                Level.Pool.Add(new MultipleObjectPoolEntry(Template("Zombie" + i), baseSizes[i], poolCanExpand: false));
            Level.ObjToSetupOnWaveStartOrEnd.Add(Crate);
            // The empty entry checks that switching the objects steps over null.
            Level.ObjToSetupOnWaveStartOrEnd.Add(null);
            Level.StartTriggerGO = StartZone;
            world.Step(Frame);
        }

        public UIButton Button(Func<Game.UI.UI_CommonMessageBox, UIButton?> pick) => pick(Panel.Panel.MessageBox!)!;

        public bool BoxShown => PanelFixture.Shown(Panel.Panel.MessageBox);

        /// <summary>
        /// Four signs must agree: no spawning, no pooled objects, crate shown, zone shown. A
        /// missing pool or holder counts as zero objects, so this also holds before the first wave.
        /// </summary>
        public bool BetweenWaves => !Spawner.CanSpawn && (Pool?.Holder?.Count ?? 0) == 0 && Crate.IsSelfActive && StartZone.IsSelfActive;

        /// <summary>
        /// Asks and answers yes without stepping the world, so the wave has begun when this
        /// returns.
        /// </summary>
        public void Confirm()
        {
            Level.ConfirmEnterNextWave();
            Button(b => b.ConfirmBtn).Click();
        }
    }

    [Fact]
    public void The_level_start_switches_objects_on_and_makes_active_copies_at_the_templates_pose_before_its_event()
    {
        using var tw = new TestWorld();
        var hidden = new SceneObject("Gate");
        hidden.SetActive(false);
        var template = new SceneObject("Barricade");
        template.SetActive(false);
        template.Transform.Position = new Vector3(3, 0, 4);
        template.Transform.Yaw = 1.25f;
        var levelObject = new SceneObject("Level");
        levelObject.AddComponent<LevelManager>();
        var level = levelObject.AddComponent<Level>();
        // The null comes first here and last in the next list, so a null must neither stop the
        // loop nor end in an error.
        level.ObjToActiveOnLevelStart.AddRange(new[] { null, hidden });
        level.ObjToInstantiateOnLevelStart.AddRange(new[] { template, null });
        var seen = new List<string>();
        // Reads the state at the moment the event fires. The copy shares the template's name, so 2
        // means it already exists; 1 would mean that the event came too early. The single entry
        // expected in seen also shows that the event fires once.
        level.OnLevelStart.AddListener(() => seen.Add($"gate {hidden.IsSelfActive}, copies {tw.World.Roots.Count(r => r.Name == template.Name)}"));

        tw.Step(Frame);

        var copy = tw.World.Roots.Single(r => r.Name == template.Name && r != template);
        Assert.True(copy.IsSelfActive);
        Assert.False(template.IsSelfActive);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(template.Transform.Position, copy.Transform.Position);
        Assert.Equal(template.Transform.Rotation, copy.Transform.Rotation);
        Assert.Equal(new[] { "gate True, copies 2" }, seen);
        tw.AssertNoErrors();
    }

    /// <summary>
    /// The interval bounds fit powers of the wave number: wave^-0.625 for the minimum and
    /// wave^-0.25 for the maximum, so wave 4 gives 0.42045 and 0.70711, and wave 1 gives 1 for
    /// both. Base size 10 becomes 11 at waves 1 and 5, 12 at 6 and 10, and 13 at 11 and 15, so the
    /// rows sit on both sides of each step. With four entries the later ones grow faster: at wave
    /// 10, 100 becomes 121 in the first and 180 in the fourth.
    /// </summary>
    public static TheoryData<int[], int, int[], float, float> Waves => new()
    {
        // base sizes, wave, sizes of that wave, spawn interval bounds
        { new[] { 10 }, 1, new[] { 11 }, 1f, 1f },
        { new[] { 10 }, 5, new[] { 11 }, 0.36572f, 0.66874f },
        { new[] { 10 }, 6, new[] { 12 }, 0.32633f, 0.63894f },
        { new[] { 10 }, 10, new[] { 12 }, 0.23714f, 0.56234f },
        { new[] { 10 }, 11, new[] { 13 }, 0.22342f, 0.54910f },
        { new[] { 10 }, 15, new[] { 13 }, 0.18405f, 0.50813f },
        { new[] { 100, 100, 100, 100 }, 1, new[] { 102, 104, 106, 109 }, 1f, 1f },
        { new[] { 100, 100, 100, 100 }, 4, new[] { 109, 116, 124, 132 }, 0.42045f, 0.70711f },
        { new[] { 100, 100, 100, 100 }, 10, new[] { 121, 140, 160, 180 }, 0.23714f, 0.56234f },
    };

    [Theory]
    [MemberData(nameof(Waves))]
    public void Each_wave_rebuilds_the_pool_larger_and_spawns_faster_from_templates_left_unchanged(int[] baseSizes, int wave, int[] sizes, float min, float max)
    {
        using var tw = new TestWorld();
        var d = new Defense(tw, baseSizes);
        Assert.Equal(0, d.Level.Wave);

        // Skips the question and steps no time, so waves follow each other without one ending.
        for (int i = 0; i < wave; i++) d.Level.SetupNextWave();

        Assert.Equal(wave, d.Level.Wave);
        Assert.Equal(sizes, d.Pool!.Pool.Select(e => e.PoolSize));
        // The sizes are worked out from this list, so it must keep the base values; written back,
        // the growth would compound from wave to wave.
        Assert.Equal(baseSizes, d.Level.Pool.Select(e => e.PoolSize));
        Assert.All(d.Pool.Pool, e => Assert.False(e.PoolCanExpand));
        // Leftovers from earlier waves would raise this count above the sum for the latest one.
        Assert.Equal(sizes.Sum(), d.Pool.Holder!.Count);
        // The table is rounded to five decimals, which this tolerance allows for.
        Assert.Equal(min, d.Spawner.MinFrequency, 0.00002f);
        Assert.Equal(max, d.Spawner.MaxFrequency, 0.00002f);
        tw.AssertNoErrors();
    }

    [Fact]
    public void No_wave_starts_with_the_level_and_a_cancelled_question_changes_nothing()
    {
        using var tw = new TestWorld();
        var d = new Defense(tw, new[] { 10 });
        tw.RunSeconds(3f, Frame);
        Assert.Equal(0, d.Level.Wave);
        Assert.True(d.BetweenWaves);

        d.Level.ConfirmEnterNextWave();
        Assert.True(d.BoxShown);
        Assert.Equal("Next Wave", d.Panel.Panel.MessageBox!.Title!.Text);
        d.Button(b => b.CancelBtn).Click();
        Assert.False(d.BoxShown);
        tw.RunSeconds(1f, Frame);
        Assert.Equal(0, d.Level.Wave);
        Assert.True(d.BetweenWaves);

        // Asking again shows that a cancelled question does not block the next one.
        d.Level.ConfirmEnterNextWave();
        Assert.True(d.BoxShown);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_confirmed_wave_spawns_until_its_time_is_up_then_its_zombies_go_and_the_zone_and_crate_return()
    {
        using var tw = new TestWorld();
        var d = new Defense(tw, new[] { 10 });

        d.Confirm();
        Assert.False(d.BoxShown);
        Assert.Equal(1, d.Level.Wave);
        Assert.True(d.Spawner.CanSpawn);
        Assert.False(d.Crate.IsSelfActive);
        Assert.False(d.StartZone.IsSelfActive);
        var holder = d.Pool!.Holder!;
        // Held now so that the end of the wave can be seen to destroy the object, not just switch
        // it off.
        var zombie = holder.GetObject(0);

        // 19 frames, one short of the end. Wave 1 has an interval of 1 s that must be exceeded, so
        // with quarter-second frames the spawns fall at 1.25, 2.5 and 3.75 s.
        tw.RunSeconds(4.75f, Frame);
        Assert.Equal(3, holder.Count - holder.CountInactive()); // strictly more than a second apart
        Assert.True(d.Spawner.CanSpawn);
        tw.Step(Frame);

        Assert.True(d.BetweenWaves);
        Assert.False(EngineObject.Exists(zombie));
        Assert.Equal(1, d.Level.Wave);
        Assert.Equal(0, d.Level.PendingTimers);
        d.Confirm();
        Assert.Equal(2, d.Level.Wave);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_level_destroyed_with_two_wave_timers_pending_ends_no_wave_afterwards()
    {
        using var tw = new TestWorld();
        var d = new Defense(tw, new[] { 10 });
        d.Confirm();
        tw.RunSeconds(1f, Frame);
        d.Confirm(); // from code: the zone is hidden during a wave
        Assert.Equal(2, d.Level.PendingTimers);

        World.DestroyNow(d.Level.SceneObject);
        // The waves would end at 5 s and 6 s; this runs to 8 s, past both.
        tw.RunSeconds(7f, Frame);

        // Spawner, pool and crate are separate objects that outlive the level, so they keep their
        // mid-wave state. A timer that still fired would have changed it.
        Assert.True(d.Spawner.CanSpawn);
        Assert.NotNull(d.Pool!.Holder);
        Assert.False(d.Crate.IsSelfActive);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_level_whose_spawner_has_no_multiple_pool_logs_one_error_naming_it_and_stays_at_wave_zero()
    {
        using var tw = new TestWorld();
        tw.AllowError("Defense: the spawner WaveSpawner has no MultipleObjectPool");
        var d = new Defense(tw, new[] { 10 }, withPool: false);

        d.Confirm();
        // Longer than the 5 s wave, so a timer started in spite of the error would have shown its
        // effect.
        tw.RunSeconds(6f, Frame);

        Assert.Single(tw.Lines(LogLevel.Error));
        Assert.Equal(0, d.Level.Wave);
        Assert.False(d.Spawner.CanSpawn);
        Assert.True(d.Crate.IsSelfActive && d.StartZone.IsSelfActive);
        Assert.Equal(0, d.Level.PendingTimers);
    }
}
