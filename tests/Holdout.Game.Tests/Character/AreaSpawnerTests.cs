/*
 * Tests the timed spawners that take objects from a pool and place them around themselves: where a
 * spawn lands, when it is due, and what happens when the pool is empty, unusable or the game is
 * paused. AddSpawner puts a pool and a spawner on one object, and the tests then step the world in
 * quarter-second frames. The first frame only starts the spawner and draws its first interval;
 * spawns can follow from the second. LastSpawnTimestamp serves throughout as the sign that a spawn
 * succeeded.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Tests.Support;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters;

/// <summary>
/// xUnit does not run test classes of one collection in parallel with each other, which matters
/// here because GameManager.Instance is shared static state.
/// </summary>
[Collection("Statics")]
public class AreaSpawnerTests
{
    /// <summary>
    /// Longer than the 0.1 s interval that AddSpawner sets, so by default a spawn is due on each
    /// frame after the first.
    /// </summary>
    const float Frame = 0.25f;

    /// <summary>
    /// The template is inactive, so it takes no part in the scene itself and an active copy is a
    /// sign of a spawn. Passing false leaves out the component that the spawner requires.
    /// </summary>
    static SceneObject Crate(bool pooled = true)
    {
        var template = new SceneObject("Crate");
        template.SetActive(false);
        if (pooled) template.AddComponent<PooledObject>();
        return template;
    }

    /// <summary>
    /// With the default pool of one that cannot grow, a second spawn has to wait until the first
    /// object is inactive again.
    /// </summary>
    static (T Spawner, SimpleObjectPool Pool) AddSpawner<T>(SceneObject template, Vector3 position, int poolSize = 1, bool canExpand = false) where T : TimedSpawner, new()
    {
        var obj = new SceneObject("Spawner");
        obj.Transform.Position = position;
        var pool = obj.AddComponent<SimpleObjectPool>();
        pool.Template = template;
        pool.PoolSize = poolSize;
        pool.PoolCanExpand = canExpand;
        var spawner = obj.AddComponent<T>();
        spawner.MinFrequency = spawner.MaxFrequency = 0.1f;
        return (spawner, pool);
    }

    /// <summary>
    /// The expected place is the spawner's position plus the drawn offsets, with its height kept:
    /// 10 − 2.5 = 7.5 and 10 + 2.5 = 12.5. Offsets at the very edge are valid, and a size of zero
    /// lands on the spawner itself.
    /// </summary>
    public static TheoryData<string, float, float, Vector3, float, float, Vector3> Offsets => new()
    {
        // kind, size x, size z (square), spawner, drawn dx, drawn dz, expected place
        { "circle", 5f, 0f, new Vector3(10, 0, 10), -2.5f, 2.5f, new Vector3(7.5f, 0, 12.5f) },
        { "circle", 5f, 0f, new Vector3(10, 0, 10), 2.4f, 2.4f, new Vector3(12.4f, 0, 12.4f) },
        { "circle", 0f, 0f, new Vector3(3, 2, -1), 0f, 0f, new Vector3(3, 2, -1) },
        { "square", 0f, 0f, new Vector3(3, 2, -1), 0f, 0f, new Vector3(3, 2, -1) },
        { "square", 4f, 1f, new Vector3(0, 1, 0), -2f, 0.5f, new Vector3(-2, 1, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void Spawns_land_at_the_spawner_plus_offsets_drawn_x_then_z_within_half_the_area(
        string kind, float sizeX, float sizeZ, Vector3 at, float dx, float dz, Vector3 expected)
    {
        using var tw = new TestWorld();
        // The first interval at start, then x, z and the next interval of the spawn.
        var random = new ScriptedRandomSource().QueueFloats(0.1f, dx, dz, 0.1f);
        // The scripted source has to be in place before the first frame, since starting the
        // spawner already takes a number from it.
        tw.World.Random = random;
        TimedSpawner spawner;
        SimpleObjectPool pool;
        if (kind == "circle")
        {
            (var circle, pool) = AddSpawner<CircleTimedSpawner>(Crate(), at);
            circle.AreaSize = sizeX;
            spawner = circle;
        }
        else
        {
            (var square, pool) = AddSpawner<SquareTimedSpawner>(Crate(), at);
            square.AreaSize = new Vector2(sizeX, sizeZ);
            spawner = square;
        }

        tw.RunFrames(2, Frame);

        var crate = pool.Holder!.GetObject(0);
        Assert.True(crate.IsSelfActive);
        Assert.Equal(expected, crate.Transform.Position);
        // The circle kind uses its one size for both axes and draws them independently, so its
        // area is really a square. The offset (2.4, 2.4) lies about 3.4 from the centre, beyond
        // the half size of 2.5, and is still accepted.
        float halfX = sizeX / 2f, halfZ = (kind == "circle" ? sizeX : sizeZ) / 2f;
        // Comparing the requested ranges in order also catches a swapped x and z, or an extra draw
        // that would shift the later numbers.
        Assert.Equal(new[] { (0.1f, 0.1f), (-halfX, halfX), (-halfZ, halfZ), (0.1f, 0.1f) }, random.FloatRequests);
        Assert.Equal(tw.World.Clock.Time, spawner.LastSpawnTimestamp);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_dead_pooled_zombie_is_revived_at_its_next_spawn_and_a_spawn_waits_while_the_pool_is_empty()
    {
        using var tw = new TestWorld();
        var zombie = ZombieBuilder.Template(new ZombieBuilder.Settings { Health = 30f, DetectRadius = 1f });
        var (spawner, pool) = AddSpawner<CircleTimedSpawner>(zombie.SceneObject, new Vector3(4, 0, 4));
        spawner.AreaSize = 2f;

        tw.RunFrames(2, Frame);
        var copy = pool.Holder!.GetObject(0);
        var health = copy.GetComponent<Health>()!;
        Assert.True(copy.IsSelfActive);
        float spawnedAt = spawner.LastSpawnTimestamp;

        tw.RunFrames(4, Frame); // due again, but the only zombie is out: nothing recorded
        Assert.Equal(spawnedAt, spawner.LastSpawnTimestamp);

        // 100 damage against 30 health kills at once, and the object turns inactive without a
        // step, which makes it available to the pool.
        health.Damage(100f, null, 0f, 0f, Vector3.UnitX);
        Assert.False(copy.IsSelfActive);
        // The waiting spawn is long overdue, so one frame is enough to bring the same zombie back
        // with its health restored.
        tw.Step(Frame);
        Assert.True(copy.IsSelfActive);
        Assert.Equal(tw.World.Clock.Time, spawner.LastSpawnTimestamp);
        Assert.Equal(30f, health.CurrentHealth);
        Assert.False(health.IsDead);
        // An area of 2 allows offsets of up to 1 either way from 4.
        Assert.InRange(copy.Transform.Position.X, 3f, 5f);
        Assert.InRange(copy.Transform.Position.Z, 3f, 5f);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_pool_without_pooled_objects_logs_each_due_frame_spawns_nothing_and_the_game_goes_on()
    {
        using var tw = new TestWorld();
        const string message = "Spawner is trying to spawn objects that don't have a PooledObject component.";
        tw.AllowError(message);
        var (square, pool) = AddSpawner<SquareTimedSpawner>(Crate(pooled: false), Vector3.Zero);
        var (circle, goodPool) = AddSpawner<CircleTimedSpawner>(Crate(), Vector3.Zero, poolSize: 3);

        tw.Step(Frame);
        float started = square.LastSpawnTimestamp;
        tw.RunFrames(3, Frame);

        Assert.False(pool.Holder!.GetObject(0).IsSelfActive);
        // A failed spawn leaves the timestamp alone, so it is due again on the next frame. Three
        // frames after the start therefore log three errors.
        Assert.Equal(started, square.LastSpawnTimestamp);
        Assert.Equal(3, tw.Lines(LogLevel.Error).Count(l => l.Message.Contains(message, StringComparison.Ordinal)));
        // The three due frames used up the other pool's three crates.
        Assert.Equal(0, goodPool.Holder!.CountInactive()); // the other spawner went on
    }

    [Fact]
    public void Spawns_come_two_to_five_seconds_apart_and_none_while_the_game_is_paused()
    {
        using var tw = new TestWorld(seed: 5);
        var (spawner, pool) = AddSpawner<SquareTimedSpawner>(Crate(), Vector3.Zero, poolSize: 1, canExpand: true);
        spawner.MinFrequency = 2f;
        spawner.MaxFrequency = 5f;
        _ = GameManager.Instance;
        var times = new List<float>();
        tw.Step(Frame);
        float last = spawner.LastSpawnTimestamp;
        // Detects spawns by watching the timestamp change between steps, and keeps the time of
        // each one.
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                tw.Step(Frame);
                if (spawner.LastSpawnTimestamp != last) times.Add(last = spawner.LastSpawnTimestamp);
            }
        }

        // 240 frames are 60 seconds, which at 2 to 5 seconds apart gives roughly 12 to 30 spawns.
        Run(240);
        int before = times.Count;
        GameManager.Instance.Pause();
        Run(80);
        Assert.Equal(before, times.Count);
        GameManager.Instance.UnPause();
        Run(40);

        Assert.InRange(before, 12, 30);
        // A spawn happens on the first frame after it falls due, so a gap can exceed the drawn
        // interval by up to one frame.
        for (int i = 1; i < before; i++) Assert.InRange(times[i] - times[i - 1], 2f, 5f + Frame);
        // No crate is ever returned, so the pool grows by one for each spawn after the first and
        // its size equals the number of spawns.
        Assert.Equal(pool.Holder!.Count, times.Count);
        Assert.True(times.Count > before);
        tw.AssertNoErrors();
    }
}
