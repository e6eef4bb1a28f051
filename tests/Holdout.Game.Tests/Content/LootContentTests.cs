/*
 * Checks the authored loot against what the game makes of it. One test draws from each named table
 * many times and compares the frequencies with the weights; the others check the shared pickup
 * template, the size of the zombie pool and how a pickup is drawn with and without a picture. The
 * configuration manager is the shared point: registering content or items fills it, and the tests
 * read from it afterwards.
 */
using Holdout.Content;
using Holdout.Content.Items;
using Holdout.Content.Loot;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>Sweeps over the authored loot: the tables, the generic pickup and the zombies' shared pool.</summary>
[Collection("Statics")]
public class LootContentTests
{
    [Theory]
    [InlineData(LootTables.CrateName)]
    [InlineData(LootTables.ZombieName)]
    public void Every_row_of_a_table_comes_up_near_its_share_of_whole_weights(string name)
    {
        using var tw = new TestWorld();
        GameContent.Register(tw.World);
        var table = LootTables.Get(name);
        // Enough draws for the 15 percent margin to hold: a row with a share of 0.1 is expected
        // 2000 times and passes between 1700 and 2300.
        const int Draws = 20000;
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < Draws; i++)
        {
            var id = ((InventoryItem)table.GetLoot()!).ItemID;
            // Counts are kept by item id, so a table with two rows for one item would fail: both
            // draws would add up under a single id.
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }

        foreach (var row in table.LootTable.ObjectsToLoot)
        {
            // Weights must be whole numbers; rounding leaves such a weight unchanged.
            Assert.Equal(MathF.Round(row.Weight), row.Weight);
            var id = ((InventoryItem)row.Loot!).ItemID;
            float share = row.Weight / table.LootTable.WeightsTotal;
            Assert.InRange(counts.GetValueOrDefault(id) / (float)Draws, share * 0.85f, share * 1.15f);
        }
    }

    [Fact]
    public void The_generic_pickup_outlives_scene_loads_and_the_zombie_pool_holds_thirty_pickups()
    {
        using var tw = ArenaRun.Start();
        var template = ConfigManager.Instance.DefaultItemPicker!;
        Assert.False(template.IsSelfActive);
        Assert.Equal(Layers.Items, template.Layer);
        Assert.Equal(PickupBuilder.DropLifeTime, template.GetComponent<PooledObject>()!.LifeTime);
        // Pool size times the summed weights gives the number of pickups, so a change to either
        // the weights or the pool size must keep the product at 30.
        Assert.Equal(30f, ZombieLoot.PoolSize * LootTables.Zombie.Sum(r => r.Weight));

        // The arena is loaded a second time. The template must be the same object and still exist,
        // not merely be replaced by an equal one.
        Assert.True(tw.World.LoadSceneNow(ArenaScene.Name));
        Assert.Same(template, ConfigManager.Instance.DefaultItemPicker);
        Assert.True(EngineObject.Exists(template));
        Assert.Equal(3, tw.World.FindAll<LootBox>().Count);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_pickup_shows_its_items_picture_on_a_dark_tile_and_an_item_without_one_as_a_tile_in_its_tint()
    {
        using var tw = new TestWorld();
        ItemCatalog.Register(tw.World);
        var coin = ConfigManager.Instance.GetItem(ItemIds.Coin)!;
        var pictured = PickupBuilder.Template(new PickupBuilder.Settings { Name = "Coins", Item = coin }).GetComponent<PickupLook>()!;
        Assert.Equal((true, coin.Icon), (pictured.Picture!.Enabled, pictured.Picture.Sprite));
        Assert.Equal(pictured.PictureBacking, pictured.Body!.Color);
        Assert.Equal(ColorPalette.GetRarityColor(coin.Rarity), pictured.Edge!.Color);

        // The icon is swapped on a copy, which leaves the coin used above with its own.
        var bare = coin.Copy();
        bare.Icon = new Sprite("Bare", 64, 64) { Tint = Color.FromBytes(10, 200, 30) };
        var tile = PickupBuilder.Template(new PickupBuilder.Settings { Name = "Bare", Item = bare }).GetComponent<PickupLook>()!;
        Assert.False(tile.Picture!.Enabled);
        Assert.Equal(bare.Icon.Tint, tile.Body!.Color);
        tw.AssertNoErrors();
    }
}
