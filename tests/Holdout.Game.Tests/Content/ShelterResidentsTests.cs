/*
 * Checks the shelter scene from the outside: the trader's stock, her dialogue and shop, and the
 * storage chest. The tests get a world with the home level loaded from Start, then advance it by
 * counted frames and compare inventories and UI state at chosen moments. Two of them hand Start a
 * script of player input, so their frame counts are tied to the timing in that script and must be
 * changed together with it. The engine's managers and inventories are reached through statics,
 * which is why the class sits in the "Statics" collection: xUnit does not run tests of one
 * collection in parallel.
 */
using Holdout.Content;
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Environments;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Items;
using Holdout.Game.Manager;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>The shelter, played as the committed script plays it.</summary>
[Collection("Statics")]
public class ShelterResidentsTests
{
    /// <summary>
    /// Runs no explicit frames itself, so a test's own frame counts begin right after the load.
    /// Content has to be registered before the home level can be loaded by name. The caller owns
    /// the returned world and disposes it.
    /// </summary>
    static TestWorld Start(string? scriptFile = null)
    {
        var tw = new TestWorld();
        GameContent.Register(tw.World);
        Assert.True(tw.World.LoadSceneNow(HomeLevel.Name));
        if (scriptFile is not null) ArenaRun.Play(tw, File.ReadAllText(ArenaRun.RepoFile("tests", "scripts", scriptFile)));
        return tw;
    }

    [Fact]
    public void The_trader_stocks_every_listed_item_and_nobody_warns()
    {
        using var tw = Start();
        tw.RunFrames(2);

        // One filled slot per listed entry: an entry that failed to load, or that merged into
        // another's stack, would make the count fall short.
        var shop = tw.World.FindObject(HomeResidents.TraderName)!.GetComponent<ShopNPC>()!.ShopInventory!;
        Assert.Equal(HomeResidents.TraderStock.Count, shop.NumberOfFilledSlots);
        Assert.Empty(tw.Lines(LogLevel.Warning));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Talking_to_the_trader_and_answering_opens_her_shop_with_the_game_paused()
    {
        using var tw = Start("home-trade.txt");
        var zone = tw.World.FindObject(HomeResidents.TraderName)!.GetComponent<ExtendedDialogueZone>()!;

        // Frame counts add up through the test: the first line is read at frame 125, the choice
        // box at 225, the shop at 235, the details at 250 and the purchase at 265.
        tw.RunFrames(125);
        Assert.Equal(HomeResidents.TraderLines[0], zone.CurrentBox?.DialogueText?.Text);
        Assert.Equal(CharacterConditions.Frozen, LevelManager.Instance!.Player!.ConditionState.CurrentState);
        tw.RunFrames(100);
        Assert.True(UIManager.Instance!.CommonPanel!.ChooseBox!.SceneObject.IsSelfActive);

        tw.RunFrames(10);
        Assert.Equal(InventoryOtherMode.Shop, UIManager.Instance.PausePanel!.InventoryOther);
        Assert.True(GameManager.Instance.Paused);
        var page = UIManager.Instance.PausePanel.InventoryPage!;
        Assert.Equal((true, true, false), (page.ShopInventoryTrans!.SceneObject.IsSelfActive, page.InventorySellBtnTrans!.SceneObject.IsSelfActive, page.InventoryBtnsTrans!.SceneObject.IsSelfActive));

        // The M9 selected in the shop: its details beside its slot, the stats list filled.
        tw.RunFrames(15);
        var details = tw.World.FindAll<InventoryDynamicDetails>().Single();
        Assert.False(details.Hidden);
        Assert.Equal("M9 Pistol", details.Title!.Text);
        Assert.StartsWith("Pistol Common 120G", details.ShortDescription!.Text, StringComparison.Ordinal);
        var stats = tw.World.FindAll<UI_InventoryCharacterStats>().Single();
        Assert.Equal("100", stats.StatItemDic[StatsType.HealthPointMax]!.Info!.Text);

        // Buy: the coins fall by the M9's price and it lies in the backpack.
        var main = Inventory.FindInventory(PlayerInventories.MainInventoryName, PlayerInventories.PlayerID)!;
        // Read before the buying frames run, because the price is checked as a difference: the 120
        // taken off is the "120G" in the description above.
        int coins = main.GetQuantity(ItemIds.Coin);
        tw.RunFrames(15);
        Assert.Equal(coins - 120, main.GetQuantity(ItemIds.Coin));
        Assert.Equal(1, main.GetQuantity(ItemIds.Pistol));
        tw.AssertNoErrors();
    }

    [Fact]
    public void What_lies_in_the_chest_is_there_again_after_leaving_and_entering_the_shelter()
    {
        using var tw = Start();
        tw.RunFrames(2);
        var chest = tw.World.FindAll<Warehouse>().Single();
        Assert.NotNull(chest.WarehouseInventory);
        Assert.True(chest.WarehouseInventory!.AddItem(Assets.Load<InventoryItem>(Inventory.ItemsFolder + ItemIds.CannedBeans), 3));

        // The save event has to come before the reload; the cans were added only to the inventory
        // in memory, and the chest is looked up again afterwards to read what the newly loaded
        // scene holds.
        GameEvent.Trigger(GameEvent.Save);
        Assert.True(tw.World.LoadSceneNow(HomeLevel.Name));
        tw.RunFrames(2);

        var again = tw.World.FindAll<Warehouse>().Single().WarehouseInventory!;
        Assert.Equal(3, again.GetQuantity(ItemIds.CannedBeans));
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_trader_buys_the_rifle_for_half_its_price_and_sells_three_cans_typed_into_Buy_some()
    {
        using var tw = Start("home-sale.txt");
        tw.RunFrames(2);
        var main = Inventory.FindInventory(PlayerInventories.MainInventoryName, PlayerInventories.PlayerID)!;
        int coins = main.GetQuantity(ItemIds.Coin), beans = main.GetQuantity(ItemIds.CannedBeans);
        // The rifle is fetched while it is still in the backpack, since its price is needed after
        // the sale has removed it. Empty slots may be null, hence the null-conditional.
        var rifle = main.Content.First(i => i?.ItemID == ItemIds.Rifle)!;
        var can = tw.World.Assets.Load<InventoryItem>(Inventory.ItemsFolder + ItemIds.CannedBeans)!;

        tw.RunFrames(310);

        Assert.False(main.InventoryContains(ItemIds.Rifle));
        // Half the price is rounded up, so a price of 25 would bring 13 coins; the three cans are
        // then paid at full price.
        Assert.Equal(coins + (int)MathF.Ceiling(rifle.Price * 0.5f) - 3 * can.Price, main.GetQuantity(ItemIds.Coin));
        Assert.Equal(beans + 3, main.GetQuantity(ItemIds.CannedBeans));
        tw.AssertNoErrors();
    }
}
