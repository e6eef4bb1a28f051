using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Tests.Support;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action.Combat;

using Character = Holdout.Game.Framework.Action.Character;

[Collection("Statics")]
public class TimedSpawnerTests
{
    static (TimedSpawner Spawner, SimpleObjectPool Pool) AddSpawner(SceneObject template, Vector3 position, float min, float max, int poolSize = 1)
    {
        var obj = new SceneObject("Spawner");
        obj.Transform.Position = position;
        var pool = obj.AddComponent<SimpleObjectPool>();
        pool.Template = template;
        pool.PoolSize = poolSize;
        pool.PoolCanExpand = false;
        var spawner = obj.AddComponent<TimedSpawner>();
        spawner.MinFrequency = min;
        spawner.MaxFrequency = max;
        return (spawner, pool);
    }

    [Fact]
    public void A_pooled_zombie_that_died_comes_back_with_full_health_and_its_brain_at_the_first_state()
    {
        using var tw = new TestWorld();
        CombatScene.AddPlayer(new Vector3(6, 0, 9));
        var (template, _) = CombatScene.AddZombie(Vector3.Zero, health: 30f, active: false);
        var (_, pool) = AddSpawner(template.SceneObject, new Vector3(5, 0, 5), 0.5f, 0.5f);

        tw.RunUntil(() => pool.Holder is { } h && h.CountInactive() == 0, 60, what: "first spawn");
        var zombie = pool.Holder!.GetObject(0);
        var brain = zombie.GetComponent<AIBrain>()!;
        var health = zombie.GetComponent<Health>()!;
        Assert.Equal(new Vector3(5, 0, 5), zombie.Transform.Position);
        Assert.Equal("Idle", brain.CurrentState!.StateName);
        // The copy's brain names the copy's own actions, not the template's.
        Assert.Same(zombie, brain.States[1].Actions[0]!.SceneObject);

        tw.RunUntil(() => brain.CurrentState!.StateName == "Chase", 30, what: "chase");
        brain.TransitionToState("Attack");
        health.Damage(50f, null, 0f, 0f, Vector3.UnitX);
        Assert.False(zombie.IsSelfActive); // dead, back in the pool

        tw.RunUntil(() => zombie.IsSelfActive, 60, what: "respawn");
        Assert.Same(zombie, pool.Holder.GetObject(0));
        Assert.Equal(30f, health.CurrentHealth);
        Assert.False(health.IsDead);
        Assert.Equal(CharacterConditions.Normal, zombie.GetComponent<Character>()!.ConditionState.CurrentState);
        Assert.True(zombie.GetComponent<CircleCollider>()!.Enabled);
        Assert.Equal("Idle", brain.CurrentState!.StateName);
        Assert.Null(brain.Target);
        Assert.Equal(new Vector3(5, 0, 5), zombie.Transform.Position);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Spawns_come_strictly_after_the_drawn_interval_an_empty_pool_is_retried_and_paused_time_spawns_nothing()
    {
        using var tw = new TestWorld();
        var random = new ScriptedRandomSource().QueueFloats(2f, 3f, 1f, 1f);
        tw.World.Random = random;
        var template = new SceneObject("Crate");
        template.SetActive(false);
        template.AddComponent<PooledObject>();
        var (spawner, pool) = AddSpawner(template, Vector3.Zero, 2f, 5f);
        var spawnTimes = new List<float>();
        bool wasOut = false;
        tw.BeforeFrame = _ =>
        {
            bool isOut = pool.Holder is { } h && h.CountInactive() == 0;
            if (isOut && !wasOut) spawnTimes.Add(tw.World.Clock.Time);
            wasOut = isOut;
        };

        tw.RunSeconds(2.1f);
        Assert.Single(spawnTimes);
        Assert.InRange(spawnTimes[0], 2f, 2f + TestWorld.FrameTime + 1e-4f);
        spawner.MinFrequency = 0.5f; // new bounds: from the next draw on
        spawner.MaxFrequency = 1f;

        tw.RunSeconds(5f); // the interval of 3 s passes, but the only object is out
        Assert.Single(spawnTimes);
        pool.Holder!.GetObject(0).GetComponent<PooledObject>()!.Destroy();
        tw.RunFrames(3);
        Assert.Equal(2, spawnTimes.Count);

        pool.Holder.GetObject(0).SetActive(false);
        tw.World.Clock.TimeScale = 0f;
        tw.RunSeconds(3f);
        Assert.Equal(2, spawnTimes.Count);
        tw.World.Clock.TimeScale = 1f;
        tw.RunSeconds(1.1f);
        Assert.Equal(3, spawnTimes.Count);

        Assert.Equal(new[] { (2f, 5f), (2f, 5f), (0.5f, 1f), (0.5f, 1f) }, random.FloatRequests);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_pool_of_objects_without_a_pooled_object_component_fails_every_due_frame_and_spawns_nothing()
    {
        using var tw = new TestWorld();
        const string message = "Spawner is trying to spawn objects that don't have a PooledObject component.";
        tw.AllowError(message);
        var template = new SceneObject("Rock");
        template.SetActive(false);
        var (_, pool) = AddSpawner(template, Vector3.Zero, 0.1f, 0.1f);

        tw.RunSeconds(0.5f);

        Assert.Equal(0, pool.Holder!.Count - pool.Holder.CountInactive());
        int failures = tw.Lines(LogLevel.Error).Count(l => l.Message.Contains(message, StringComparison.Ordinal));
        Assert.InRange(failures, 20, 25); // every frame once 0.1 s had passed
        tw.AssertNoErrors();
    }
}
