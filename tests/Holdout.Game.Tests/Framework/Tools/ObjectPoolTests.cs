/*
 * Checks that object pools reuse inactive copies of a template, held under a holder object,
 * instead of creating and destroying them. A copy counts as free while it is inactive: the pool
 * hands it out inactive, the caller activates it, and Destroy on its PooledObject deactivates it
 * again. Simple pools give the first free copy in holder order, while multiple pools choose at
 * random among the free copies of their enabled entries. Mutualized pools also share a static
 * list, which a new TestWorld empties.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Tests.Support;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Tools;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that touch static state
/// such as SharedPools do not overlap.
/// </summary>
[Collection("Statics")]
public class ObjectPoolTests
{
    /// <summary>
    /// Counts creation apart from enabling, so a test can tell a reused copy (created once, enabled
    /// twice) from a new one.
    /// </summary>
    sealed class HookCounter : Component
    {
        // Properties, so that a template copy starts from zero.
        public int Created { get; private set; }
        public int Enables { get; private set; }
        public int Disables { get; private set; }
        protected override void OnCreated() => Created++;
        protected override void OnEnabled() => Enables++;
        protected override void OnDisabled() => Disables++;
    }

    /// <summary>An active template with a pooled-object component and a hook counter.</summary>
    static SceneObject MakeTemplate(string name, float lifeTime = 0f)
    {
        var template = new SceneObject(name);
        // Inactive while components are added, so LifeTime is set before the object becomes
        // active. It is activated at the end because the filling test needs an active template to
        // show that copying runs no hook.
        template.SetActive(false);
        template.AddComponent<PooledObject>().LifeTime = lifeTime;
        template.AddComponent<HookCounter>();
        template.SetActive(true);
        return template;
    }

    static SimpleObjectPool MakeSimplePool(SceneObject template, int size, bool canExpand)
    {
        var poolObject = new SceneObject("BulletPool");
        var pool = poolObject.AddComponent<SimpleObjectPool>();
        pool.Template = template;
        pool.PoolSize = size;
        pool.PoolCanExpand = canExpand;
        // Must come after the settings above, since filling uses the template and the size.
        pool.FillObjectPool();
        return pool;
    }

    [Fact]
    public void A_returned_object_comes_back_as_the_same_instance_and_runs_its_enable_hooks_again()
    {
        using var tw = new TestWorld();
        var pool = MakeSimplePool(MakeTemplate("Bullet"), size: 2, canExpand: false);

        var holder = pool.Holder!;
        Assert.Same(pool.Transform, holder.Transform.Parent);
        Assert.Equal(2, holder.Count);
        for (int i = 0; i < holder.Count; i++)
        {
            var copy = holder.GetObject(i);
            Assert.False(copy.IsSelfActive);
            Assert.Same(holder.Transform, copy.Transform.Parent);
            Assert.Equal(0, copy.GetComponent<HookCounter>()!.Created); // filling runs no hook, even of an active template
        }

        var first = pool.GetPooledObject()!;
        Assert.False(first.IsSelfActive); // the pool hands out, the caller activates
        first.SetActive(true);
        var counter = first.GetComponent<HookCounter>()!;
        var second = pool.GetPooledObject()!;
        second.SetActive(true);
        Assert.NotSame(first, second);
        Assert.Null(pool.GetPooledObject()); // all out, may not grow

        // Destroy on the pooled component only deactivates the object; it still exists and is free
        // again for the next request.
        first.GetComponent<PooledObject>()!.Destroy();
        Assert.True(EngineObject.Exists(first));
        Assert.Same(first, pool.GetPooledObject());
        first.SetActive(true);
        // Created once, enabled on both activations and disabled by the one return.
        Assert.Equal((1, 2, 1), (counter.Created, counter.Enables, counter.Disables));
        Assert.Same(holder.Transform, first.Transform.Parent); // still under the holder while out
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_first_free_copy_in_creation_order_is_handed_out_whatever_order_copies_return_in()
    {
        using var tw = new TestWorld();
        var pool = MakeSimplePool(MakeTemplate("Bullet"), size: 6, canExpand: false);
        // Holder indexes follow creation order, so this array is the reference for which copy
        // should come next.
        var copies = Enumerable.Range(0, 6).Select(pool.Holder!.GetObject).ToArray();
        var taken = new List<SceneObject>();
        for (int i = 0; i < 6; i++)
        {
            taken.Add(pool.GetPooledObject()!);
            taken[^1].SetActive(true);
        }
        Assert.Equal(copies, taken);

        void Return(int index) => copies[index].GetComponent<PooledObject>()!.Destroy();
        Return(4);
        Return(1);
        // Copy 4 came back before copy 1, yet 1 is given out: the lowest free index wins, not the
        // order of return.
        Assert.Same(copies[1], pool.GetPooledObject());
        Assert.Same(copies[1], pool.GetPooledObject()); // not activated: still the first free one
        copies[1].SetActive(true);
        Assert.Same(copies[4], pool.GetPooledObject());

        // A copy destroyed outright drops out; the others keep their order.
        copies[2].DestroyNow();
        // Copy 4 was handed out above but not activated, so after these two returns the free
        // copies are 0, 3 and 4.
        Return(3);
        Return(0);
        Assert.Same(copies[0], pool.GetPooledObject());
        copies[0].SetActive(true);
        // Takes 4 out of the free ones, which leaves only 3.
        copies[4].SetActive(true);
        Assert.Same(copies[3], pool.GetPooledObject());
        // Six copies were made and the one destroyed outright no longer counts.
        Assert.Equal(5, pool.Holder.Count);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_pool_that_may_grow_makes_a_copy_when_all_are_out_and_fills_itself_on_start()
    {
        using var tw = new TestWorld();
        var template = MakeTemplate("Shell");
        var poolObject = new SceneObject("ShellPool");
        var pool = poolObject.AddComponent<SimpleObjectPool>();
        pool.Template = template;
        pool.PoolSize = 1;
        // FillObjectPool is not called here; the first frame has to fill the pool.
        tw.Step();
        Assert.Equal(1, pool.Holder!.Count);

        pool.GetPooledObject()!.SetActive(true);
        // The only copy is active, so this request has to make a second one.
        var grown = pool.GetPooledObject()!;
        Assert.Equal(2, pool.Holder.Count);
        Assert.False(grown.IsSelfActive);
        // A copy made on demand follows the same rule as a filled one: it arrives inactive and no
        // creation hook has run.
        Assert.Equal(0, grown.GetComponent<HookCounter>()!.Created);
    }

    [Fact]
    public void Spawning_from_a_warm_pool_allocates_nothing()
    {
        using var tw = new TestWorld();
        var simple = MakeSimplePool(MakeTemplate("Bullet"), size: 8, canExpand: true);
        var multiplePool = new SceneObject("Zombies").AddComponent<MultipleObjectPool>();
        multiplePool.Pool.Add(new MultipleObjectPoolEntry(MakeTemplate("Walker"), 4));
        multiplePool.Pool.Add(new MultipleObjectPoolEntry(MakeTemplate("Runner"), 4));
        multiplePool.FillObjectPool();

        // Returns its object before asking for the next, so one copy at most is out at a time and
        // the pools have no need to grow, which would allocate.
        void SpawnAndReturn(ObjectPool pool, int n)
        {
            for (int i = 0; i < n; i++)
            {
                var obj = pool.GetPooledObject()!;
                obj.Transform.Position = new Vector3(i, 0, 0);
                obj.SetActive(true);
                obj.GetComponent<PooledObject>()!.TriggerOnSpawnComplete();
                obj.GetComponent<PooledObject>()!.Destroy();
            }
        }

        // Warm-up rounds and two frames let first-use allocations happen before the counter is
        // read.
        SpawnAndReturn(simple, 50);
        SpawnAndReturn(multiplePool, 50);
        tw.RunFrames(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        SpawnAndReturn(simple, 200);
        SpawnAndReturn(multiplePool, 200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_pooled_object_with_a_lifetime_returns_itself_after_that_much_game_time()
    {
        using var tw = new TestWorld();
        // The lifetime of 0.5 s is spent as 0.4 s running, 0 s during the paused second and 0.15 s
        // more, 0.55 s in all. With the pause counted, the rocket would already be gone at the
        // second check.
        var pool = MakeSimplePool(MakeTemplate("Rocket", lifeTime: 0.5f), size: 1, canExpand: false);
        var rocket = pool.GetPooledObject()!;
        rocket.SetActive(true);
        tw.RunSeconds(0.4f);
        Assert.True(rocket.IsSelfActive);
        tw.World.Clock.TimeScale = 0f;
        tw.RunSeconds(1f);
        Assert.True(rocket.IsSelfActive); // paused: no game time passes
        tw.World.Clock.TimeScale = 1f;
        tw.RunSeconds(0.15f);
        Assert.False(rocket.IsSelfActive);
        Assert.Same(rocket, pool.GetPooledObject());
    }

    [Fact]
    public void A_multiple_pool_draws_a_random_free_copy_of_its_enabled_entries()
    {
        using var tw = new TestWorld(seed: 5);
        var walker = MakeTemplate("Walker");
        var runner = MakeTemplate("Runner");
        var brute = MakeTemplate("Brute");
        var pool = new SceneObject("Crowd").AddComponent<MultipleObjectPool>();
        pool.Pool.Add(new MultipleObjectPoolEntry(walker, 3, poolCanExpand: false));
        pool.Pool.Add(new MultipleObjectPoolEntry(runner, 1, poolCanExpand: false));
        pool.Pool.Add(new MultipleObjectPoolEntry(brute, 2, poolCanExpand: true, enabled: false));
        pool.FillObjectPool();
        // Disabled entries are filled too, so the holder has 3 + 1 + 2 = 6 copies, but the 2
        // brutes do not count as free, which leaves 4.
        Assert.Equal(6, pool.Holder!.Count);
        Assert.Equal(4, pool.CountFreeObjects());

        var seen = new Dictionary<string, int>();
        // No copy is activated in this loop, so the same four stay free for every draw.
        for (int i = 0; i < 4000; i++)
        {
            var obj = pool.GetPooledObject()!;
            seen[obj.Name] = seen.GetValueOrDefault(obj.Name) + 1;
        }
        Assert.Equal(["Runner", "Walker"], seen.Keys.Order()); // the disabled entry never comes up
        // Expected is 4000 * 3/4 = 3000. The choice is made per free copy; an even choice between
        // the two entries would give about 2000.
        Assert.InRange(seen["Walker"], 2800, 3200);           // 3 of the 4 free copies

        // The fourth request gets the last free copy; then no enabled entry may grow.
        for (int i = 0; i < 4; i++) pool.GetPooledObject()!.SetActive(true);
        // The brute entry may expand, but being disabled it is not used as a fallback.
        Assert.Null(pool.GetPooledObject());

        // A scripted choice among the free copies, in holder order: walker, walker, walker, runner.
        pool.DestroyObjectPool();
        pool.FillObjectPool();
        // The index starts at 0, so 3 picks the fourth free copy, the single runner.
        tw.World.Random = new ScriptedRandomSource().QueueInts(3);
        Assert.Equal("Runner", pool.GetPooledObject()!.Name);
    }

    [Fact]
    public void Destroying_the_pool_takes_the_holder_and_every_copy_and_filling_again_makes_a_fresh_holder()
    {
        using var tw = new TestWorld();
        var pool = new SceneObject("Wave").AddComponent<MultipleObjectPool>();
        pool.Pool.Add(new MultipleObjectPoolEntry(MakeTemplate("Walker"), 2));
        pool.FillObjectPool();
        var oldHolder = pool.Holder!;
        // Taken out and activated so that the test covers a copy in use as well as a free one.
        var outInTheWorld = pool.GetPooledObject()!;
        outInTheWorld.SetActive(true);

        pool.DestroyObjectPool();
        Assert.False(EngineObject.Exists(oldHolder));
        Assert.False(EngineObject.Exists(outInTheWorld)); // active ones go too
        Assert.Null(pool.Holder);

        // The entry list belongs to the pool and outlives the holder, so it is cleared to keep
        // walkers out of the next filling.
        pool.Pool.Clear();
        pool.Pool.Add(new MultipleObjectPoolEntry(MakeTemplate("Runner"), 3));
        pool.FillObjectPool();
        Assert.NotSame(oldHolder, pool.Holder);
        Assert.Equal(3, pool.Holder!.Count);
    }

    [Fact]
    public void Mutualized_pools_share_the_holder_of_the_first_pool_that_still_exists()
    {
        using var tw = new TestWorld();
        var template = MakeTemplate("Bullet");
        SimpleObjectPool Make(string objectName)
        {
            var p = new SceneObject(objectName).AddComponent<SimpleObjectPool>();
            p.Template = template;
            p.PoolSize = 2;
            p.MutualizeWaitingPools = true;
            // Without nesting the holder is a root object, so destroying the pool that made it
            // does not take the holder along.
            p.NestWaitingPool = false;
            p.MutualizedPoolName = "Bullets";
            p.FillObjectPool();
            return p;
        }

        var first = Make("GunA");
        var second = Make("GunB");
        Assert.Same(first.Holder, second.Holder);
        Assert.True(first.OwnsHolder);
        Assert.False(second.OwnsHolder);
        Assert.Equal("[SimpleObjectPool] Bullets", first.Holder!.Name);
        Assert.Equal([first, second], SimpleObjectPool.SharedPools);

        var owner = new List<SimpleObjectPool> { first };
        // A destroyed pool removes itself from the list set as its Owner, as well as from
        // SharedPools.
        first.Owner = owner;
        first.SceneObject.DestroyNow();
        Assert.Empty(owner);
        Assert.Equal([second], SimpleObjectPool.SharedPools);

        // The shared holder was a root and outlived its maker: the survivor keeps drawing from it.
        var third = Make("GunC");
        // GunA, which made the holder, is gone, so the third pool can only reach it through the
        // surviving second one.
        Assert.Same(second.Holder, third.Holder);

        // Opened while tw is not yet disposed, so it is the start of a world that clears the list,
        // not the end of the last.
        using var next = new TestWorld();
        Assert.Empty(SimpleObjectPool.SharedPools); // a new world starts without shared pools
    }
}
