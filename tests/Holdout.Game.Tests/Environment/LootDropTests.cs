/*
 * Exercises the loot spawner: how many units it makes, when it fires, what it draws, how spawners
 * share pools and where the units land. Drops prepares the items, a "Gem" pickup template and the
 * scripted random source, and its Dropper method builds a spawner on an object with 10 health.
 * Tests then call SpawnLoot directly or hurt the object, and count the active pickups by name
 * through Out. Pools are kept in static lists on the spawner class, so state can pass between
 * spawners of one world and must be gone in the next. The last test runs the path with the real
 * item and loot tables, from a zombie's death to the player's backpack.
 */
using System.Numerics;
using Holdout.Content.Items;
using Holdout.Content.Loot;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;
using Holdout.Game.Tests.Items;
using Holdout.Game.Tests.Support;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Environment;

/// <summary>Loot spawners on an object with health, dropping pickups from the content's pickup builder.</summary>
[Collection("Statics")]
public class LootDropTests
{
    static readonly Vector3 Origin = new(20f, 0f, 20f);

    sealed class Drops
    {
        public readonly TestWorld World;
        public readonly SceneObject Gem;

        /// <summary>
        /// The items must be defined before the pickup template that refers to them. The currency
        /// is set to "Coin" so that the spawner treats coins as money and draws their quantity. The
        /// template is moved far from the spawn point, so a unit that was never placed can be told
        /// from one that was.
        /// </summary>
        public Drops(TestWorld tw)
        {
            World = tw;
            ItemsFixture.Define<InventoryItem>("Coin", i => i.MaximumStack = 999);
            ItemsFixture.Define<InventoryItem>("Ammo", i => { i.MaximumStack = 50; i.ItemClass = ItemClasses.Ammo; });
            ItemsFixture.Define<InventoryItem>("Beans", i => i.MaximumStack = 10);
            ConfigManager.Instance.CurrencyID = "Coin";
            PickupBuilder.EnsureDefaultItemPicker();
            Gem = PickupBuilder.Template(new PickupBuilder.Settings { Name = "Gem", Item = LootScene.Item("Beans") });
            Gem.Transform.Position = new Vector3(-50f, 0f, -50f);
        }

        /// <summary>An object with health and a loot spawner set up before its creation step runs.</summary>
        public LootSO Dropper(Action<LootSO> setup, string name = "Dropper")
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = Origin;
            obj.SetActive(false);
            var health = obj.AddComponent<Health>();
            health.InitialHealth = health.MaximumHealth = health.CurrentHealth = 10f;
            var loot = obj.AddComponent<LootSO>();
            loot.ObjectToLoot = Gem;
            loot.LootFeedback = obj.AddComponent<FeedbackPlayer>();
            setup(loot);
            obj.SetActive(true);
            return loot;
        }

        /// <summary>
        /// Rows keep their order, which decides the range each item takes: with weights of 1, a
        /// float of 0.5 picks the first row and 1.5 the second.
        /// </summary>
        public LootTableSOSO Items(params (string Id, float Weight)[] rows)
        {
            var table = new LootTableSOSO();
            foreach (var (id, weight) in rows) table.LootTable.Add(LootScene.Item(id), weight);
            return table;
        }

        /// <summary>
        /// Only active pickups count, which leaves out templates and unused pool members that carry
        /// the same name.
        /// </summary>
        public List<SceneObject> Out(string name) =>
            World.World.FindAll<PickableItem>().Select(p => p.SceneObject).Where(o => o.Name == name && o.IsActiveInTree).ToList();

        /// <summary>
        /// Installed after the dropper is built, so the queued values are left for the spawn
        /// itself.
        /// </summary>
        public ScriptedRandomSource Script(int[] ints, float[] floats)
        {
            var random = new ScriptedRandomSource().QueueInts(ints).QueueFloats(floats);
            World.World.Random = random;
            return random;
        }
    }

    /// <summary>
    /// Without a limit the remaining quantity is left alone. With one, it falls by the units made
    /// and caps them: three wanted with one remaining gives one unit and leaves 0. A spawn of no
    /// units still plays the feedback once.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 100, 1, 100)]
    [InlineData(0f, 0f, true, 100, 0, 100)]
    [InlineData(3f, 3f, true, 1, 1, 0)]
    [InlineData(2f, 2f, true, 100, 2, 98)]
    public void A_spawn_makes_its_units_within_the_limit_and_always_plays_the_feedback(
        float min, float max, bool limited, int remaining, int units, int remainingAfter)
    {
        using var tw = new TestWorld();
        var d = new Drops(tw);
        var loot = d.Dropper(l => { l.Quantity = new Vector2(min, max); l.LimitedLootQuantity = limited; });
        // Set once the object is active, so the creation step cannot overwrite it.
        loot.RemainingQuantity = remaining;

        loot.SpawnLoot();

        Assert.Equal((units, remainingAfter, 1), (d.Out("Gem").Count, loot.RemainingQuantity, loot.LootFeedback!.PlayCount));
        // Units land on a ring between 1 and 2 units from the object; the hundredth on either side
        // allows for rounding.
        Assert.All(d.Out("Gem"), g => Assert.InRange(Vector3.Distance(g.Transform.Position, Origin), 0.99f, 2.01f));
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_killing_hit_with_both_triggers_on_spawns_twice_before_the_object_goes()
    {
        using var tw = new TestWorld();
        var d = new Drops(tw);
        var loot = d.Dropper(l => l.SpawnLootOnDamage = true);
        tw.Step();

        // 50 damage against 10 health triggers the damage spawn and the death spawn within this
        // one call, so no step is needed before counting.
        loot.SceneObject.GetComponent<Health>()!.Damage(50f, null, 0f, 0f, Vector3.Zero);

        Assert.Equal(2, d.Out("Gem").Count);
        Assert.False(loot.SceneObject.IsActiveInTree);
    }

    [Theory]
    [InlineData("killed", 0)]
    [InlineData("destroyed", 0)]
    [InlineData("left alone", 1)]
    public void A_delayed_spawn_ends_with_its_object(string fate, int units)
    {
        using var tw = new TestWorld();
        var d = new Drops(tw);
        var loot = d.Dropper(l => l.Delay = 0.5f);
        tw.Step();

        loot.SpawnLoot();
        // Half of the 0.5 s delay passes before the object's fate is decided, and the later half
        // second runs well past the end of the delay.
        tw.RunSeconds(0.25f);
        Assert.Empty(d.Out("Gem"));
        // Death is a spawn trigger as well, but with a delay set that spawn does not outlive the
        // object either, so the expected total is 0.
        if (fate == "killed") loot.SceneObject.GetComponent<Health>()!.Kill();
        if (fate == "destroyed") loot.SceneObject.DestroyNow();
        tw.RunSeconds(0.5f);

        Assert.Equal(units, d.Out("Gem").Count);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Item_drops_take_their_quantity_by_kind_and_an_empty_draw_costs_nothing()
    {
        using var tw = new TestWorld();
        var d = new Drops(tw);
        // Beans are neither currency nor ammunition, so they take the picker template's own
        // quantity, 3 here, instead of a drawn one.
        ConfigManager.Instance.DefaultItemPicker!.GetComponent<ItemPicker>()!.Quantity = 3;
        var loot = d.Dropper(l =>
        {
            l.LootMode = LootSO.LootModes.LootTableSOSO;
            l.LootTableSOSO = d.Items(("Coin", 1f), ("Ammo", 1f), ("Beans", 1f));
            l.Quantity = new Vector2(4f, 4f);
        });
        // Per unit: the item's draw, its quantity for coins and ammunition, the spot's angle and radius.
        // The last draw lands on a range boundary: nothing.
        var random = d.Script([4, 40, 7], [0.5f, 0f, 1f, 1.5f, 0f, 1f, 2.5f, 0f, 1f, 0f]);

        loot.SpawnLoot();

        var given = d.Out(PickupBuilder.DefaultItemPickerName).Select(o => o.GetComponent<ItemPicker>()!)
            .Select(p => $"{p.Item!.ItemID} {p.Quantity}/{p.RemainingQuantity}").ToList();
        Assert.Equal(["Coin 40/40", "Ammo 7/7", "Beans 3/3"], given);
        // Four units are asked for as the range 4 to 5 with an exclusive end; then coins ask for 1
        // to 99 and ammunition for 1 to 49, a stack less one. Beans ask for nothing.
        Assert.Equal([(4, 5), (1, 100), (1, 50)], random.IntRequests);
        // Three of the four units produced something, so 100 falls to 97.
        Assert.Equal(97, loot.RemainingQuantity);
        Assert.Equal(3, tw.World.FindAll<ItemPicker>().Count(p => p.SceneObject.Name == PickupBuilder.DefaultItemPickerName && p.SceneObject.Transform.Parent is null));
    }

    [Fact]
    public void Spawners_of_one_pool_name_share_the_pool_the_first_one_built_from_its_weights()
    {
        using var tw = new TestWorld();
        var d = new Drops(tw);
        var ruby = PickupBuilder.Template(new PickupBuilder.Settings { Name = "Ruby" });
        var opal = PickupBuilder.Template(new PickupBuilder.Settings { Name = "Opal" });
        var first = d.Dropper(l =>
        {
            l.LootMode = LootSO.LootModes.LootTable;
            // A prefab's share of the pool is its weight cut to a whole number times the pool
            // size: 2.9 gives 2 × 3 = 6 gems, and 0.5 gives 0 × 3 = 0 opals.
            l.LootTable.Add(d.Gem, 2.9f).Add(opal, 0.5f);
            l.PoolLoot = true;
            l.PoolSize = 3;
        }, "First");
        var second = d.Dropper(l =>
        {
            l.LootMode = LootSO.LootModes.LootTable;
            // This table has no effect on the result: a pool of that name exists by now, so the
            // second spawner takes gems from it and no ruby appears.
            l.LootTable.Add(ruby, 5f);
            l.PoolLoot = true;
            l.Quantity = new Vector2(2f, 2f);
        }, "Second");

        var pool = Assert.Single(LootSO.MultiplePoolers);
        Assert.Equal([6, 0], pool.Pool.Select(e => e.PoolSize));
        Assert.Equal(6, pool.CountFreeObjects());
        second.SpawnLoot();

        Assert.Equal((2, 0, 0), (d.Out("Gem").Count, d.Out("Ruby").Count, d.Out("Opal").Count));
        // Two of the six pooled gems are in use. They stay under the pool's holder instead of
        // moving to the scene root.
        Assert.Equal(4, pool.CountFreeObjects());
        Assert.All(d.Out("Gem"), g => Assert.Same(pool.Holder!.Transform, g.Transform.Parent));
        Assert.Same(pool, first.SceneObject.World.FindAll<MultipleObjectPool>().Single());
    }

    [Fact]
    public void A_new_world_starts_with_no_shared_pools()
    {
        // The inner block disposes the first world before the next is made. The lists are static,
        // so they would carry over if nothing cleared them.
        using (var tw = new TestWorld())
        {
            var d = new Drops(tw);
            d.Dropper(l => l.PoolLoot = true);
            d.Dropper(l => { l.PoolLoot = true; l.LootMode = LootSO.LootModes.LootTable; l.LootTable.Add(d.Gem, 1f); });
            Assert.Equal((1, 1), (LootSO.SimplePoolers.Count, LootSO.MultiplePoolers.Count));
        }
        using var fresh = new TestWorld();
        Assert.Equal((0, 0), (LootSO.SimplePoolers.Count, LootSO.MultiplePoolers.Count));
    }

    // Spots around the origin on the ring from 1 to 2: angle 0 and radius 1 is one unit north;
    // angle pi and radius 2 two units south.
    static readonly Vector3 North = Origin + new Vector3(0f, 0f, 1f);
    static readonly Vector3 South = Origin + new Vector3(0f, 0f, -2f);

    [Theory]
    // The 2D test sweeps a square from a little right of the spot back onto it.
    [InlineData(LootSO.DimensionModes.TwoD, 0.33f, "south")]
    [InlineData(LootSO.DimensionModes.TwoD, -0.3f, "north")]
    // The 3D test looks at a box round the spot.
    [InlineData(LootSO.DimensionModes.ThreeD, 0.33f, "north")]
    [InlineData(LootSO.DimensionModes.ThreeD, -0.2f, "south")]
    public void Obstacle_avoidance_takes_the_first_free_spot(LootSO.DimensionModes mode, float wallOffset, string expected)
    {
        using var tw = new TestWorld();
        var d = new Drops(tw);
        LevelGeometry.Solid("Wall", North + new Vector3(wallOffset, 0f, 0f), new Vector2(0.1f, 0.1f), 0f, Color.White);
        var loot = d.Dropper(l => { l.AvoidObstacles = true; l.DimensionMode = mode; l.MaxAvoidAttempts = 3; });
        // Two spots are queued as angle and squared radius: 0 and 1 is the north spot, pi and 4
        // the south one, as the root of 4 is 2. The second pair is used only if the wall blocks
        // the first.
        d.Script([1], [0f, 1f, MathF.PI, 4f]);

        loot.SpawnLoot();

        var spot = Assert.Single(d.Out("Gem")).Transform.Position;
        Assert.True(Vector3.Distance(spot, expected == "north" ? North : South) < 1e-4f, $"at {spot}");
    }

    [Theory]
    [InlineData(3, "last")]
    [InlineData(0, "template")]
    public void With_every_spot_blocked_the_unit_lies_at_the_last_one_tried_or_where_it_was_made(int attempts, string expected)
    {
        using var tw = new TestWorld();
        var d = new Drops(tw);
        // Ten units square around the origin covers the whole ring of radius 2, so no spot can be
        // free.
        LevelGeometry.Solid("Block", Origin, new Vector2(10f, 10f), 0f, Color.White);
        var loot = d.Dropper(l => { l.AvoidObstacles = true; l.DimensionMode = LootSO.DimensionModes.ThreeD; l.MaxAvoidAttempts = attempts; });
        // Three attempts use three pairs, the last being the south spot. With no attempts nothing
        // is drawn and the unit keeps the template's position.
        var random = d.Script([1], attempts > 0 ? [0f, 1f, 1f, 2f, MathF.PI, 4f] : []);

        loot.SpawnLoot();

        var spot = Assert.Single(d.Out("Gem")).Transform.Position;
        var wanted = expected == "last" ? South : d.Gem.Transform.Position;
        Assert.True(Vector3.Distance(spot, wanted) < 1e-4f, $"at {spot}");
        Assert.Equal(attempts * 2, random.FloatRequests.Count);
    }

    [Fact]
    public void A_killed_zombie_drops_a_pickup_that_gives_its_item_once()
    {
        using var tw = new TestWorld();
        ItemCatalog.Register(tw.World);
        LootTables.Register(tw.World);
        var scene = new LootScene(tw, slots: 30);
        var zombieTemplate = ZombieBuilder.Template();
        // A quantity of exactly one makes the single active pickup below certain; which item it
        // holds is left to the table.
        ZombieLoot.Attach(zombieTemplate.SceneObject).Quantity = new Vector2(1f, 1f);
        var zombie = SceneObject.Instantiate(zombieTemplate.SceneObject, new Vector3(5f, 0f, 5f), Quaternion.Identity);
        zombie.SetActive(true);
        tw.Step();

        zombie.GetComponent<Health>()!.Kill();
        var pickup = tw.World.FindAll<ItemPicker>().Single(p => p.SceneObject.IsActiveInTree);
        // Noted before the player reaches the pickup, because it is switched off once taken.
        var (id, quantity) = (pickup.Item!.ItemID, pickup.Quantity);
        Assert.Equal(ZombieLoot.PoolSize * 6, LootSO.MultiplePoolers.Single().Holder!.Count);
        Assert.Contains(id, LootTables.Zombie.Select(r => r.ItemId));
        scene.WalkTo(pickup.Transform.Position);
        // Walking away and back enters the pickup's spot a second time; the backpack must still
        // hold the quantity of a single pickup.
        scene.WalkTo(new Vector3(-20f, 0f, -20f));
        scene.WalkTo(pickup.Transform.Position);

        Assert.Equal(quantity, scene.Main.GetQuantity(id));
        Assert.False(pickup.SceneObject.IsActiveInTree);
        tw.AssertNoErrors();
    }
}
