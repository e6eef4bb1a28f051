/*
 * Checks two kinds of single instance, each test in a TestWorld of its own. Keeper is created when
 * first asked for and its root object survives scene loads; SceneHub exists only while a scene
 * that placed it is loaded. The current instance is static state, so a test opens its world before
 * it touches Instance, and the "Statics" collection keeps xUnit from running these tests in
 * parallel with others in that collection.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Manager;

[Collection("Statics")]
public class SingletonTests
{
    sealed class Keeper : PersistentSingleton<Keeper>
    {
        /// <summary>
        /// Tells a kept instance, which ends at 1, from a rejected duplicate, which stays at 0.
        /// </summary>
        public int Initialized;
        protected override void InitializeSingleton() => Initialized++;
    }

    sealed class SceneHub : Singleton<SceneHub> { }

    sealed class StartProbe : Component
    {
        /// <summary>
        /// Stays false when the object is removed before its components start, which shows that a
        /// rejected duplicate takes its neighbours with it.
        /// </summary>
        public bool Started;
        protected override void OnStarted() => Started = true;
    }

    [Fact]
    public void Without_any_instance_one_is_created_on_first_use_and_kept_across_loads()
    {
        using var tw = new TestWorld();
        tw.World.RegisterScene("Next", _ => { });
        Assert.False(Keeper.HasInstance);

        var keeper = Keeper.Instance;
        Assert.Equal("Keeper_AutoCreated", keeper.SceneObject.Name);
        Assert.Null(keeper.Transform.Parent);
        Assert.True(keeper.SceneObject.KeepsAcrossLoads);
        Assert.Equal(1, keeper.Initialized);
        Assert.Same(keeper, Keeper.Instance);

        tw.World.LoadSceneNow("Next");
        Assert.Same(keeper, Keeper.Instance);
        // A single root proves that the second read of Instance found the surviving object and did
        // not create another.
        Assert.Single(tw.World.Roots);
    }

    [Fact]
    public void A_placed_instance_is_used_and_a_later_duplicate_removes_its_own_object_at_creation()
    {
        using var tw = new TestWorld();
        var placed = new SceneObject("Config", new SceneObject("Systems").Transform).AddComponent<Keeper>();
        Assert.Same(placed, Keeper.Instance);
        Assert.Null(tw.World.FindObject("Keeper_AutoCreated"));
        Assert.True(tw.World.FindObject("Systems")!.KeepsAcrossLoads); // the root is what survives

        var duplicateObject = new SceneObject("Duplicate");
        // Kept inactive until the probe is attached, so the duplicate check at activation has a
        // second component to stop.
        duplicateObject.SetActive(false);
        var duplicate = duplicateObject.AddComponent<Keeper>();
        var probe = duplicateObject.AddComponent<StartProbe>();
        duplicateObject.SetActive(true);
        tw.Step();

        Assert.False(EngineObject.Exists(duplicateObject));
        Assert.Equal(0, duplicate.Initialized);
        Assert.False(probe.Started);
        Assert.Same(placed, Keeper.Instance);
        Assert.Equal(1, placed.Initialized);
    }

    [Fact]
    public void A_destroyed_instance_reads_as_none_and_a_new_world_starts_without_one()
    {
        Keeper first;
        using (var tw = new TestWorld())
        {
            first = Keeper.Instance;
            first.SceneObject.DestroyNow();
            Assert.False(Keeper.HasInstance);
            var second = Keeper.Instance;
            Assert.NotSame(first, second);
            // Holds on to the last instance of the old world, so the comparison below is not made
            // against the one destroyed by hand.
            first = second;
        }

        using var next = new TestWorld();
        Assert.False(Keeper.HasInstance);
        var fresh = Keeper.Instance;
        Assert.NotSame(first, fresh);
        Assert.Same(next.World, fresh.World);
    }

    [Fact]
    public void A_scene_singleton_is_registered_at_creation_and_never_created_on_demand()
    {
        using var tw = new TestWorld();
        tw.World.RegisterScene("Level", _ => new SceneObject("UI").AddComponent<SceneHub>());
        tw.World.RegisterScene("Empty", _ => { });
        // Unlike Keeper, asking gives null and leaves no object behind.
        Assert.Null(SceneHub.Instance);
        Assert.Empty(tw.World.Roots);

        tw.World.LoadSceneNow("Level");
        var hub = SceneHub.Instance;
        Assert.NotNull(hub);
        Assert.False(hub.SceneObject.KeepsAcrossLoads);

        tw.World.LoadSceneNow("Empty");
        Assert.Null(SceneHub.Instance);
    }
}
