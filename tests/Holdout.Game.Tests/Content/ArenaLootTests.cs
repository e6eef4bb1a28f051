/*
 * Follows loot from the world into the player's main inventory. Scripted runs shoot the barrel,
 * use the bag and search the crate, while the tests compare quantities before and after. Frame
 * counts are matched to the script files, so a change to a script's timing needs a change here
 * too.
 */
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Characters;
using Holdout.Game.Environments;
using Holdout.Game.Manager;

namespace Holdout.Game.Tests.Content;

/// <summary>The arena's barrel, supply bag and crates, as a player meets them.</summary>
[Collection("Statics")]
public class ArenaLootTests
{
    /// <summary>
    /// Looked up on each use, so the quantities read are those of the current player's inventory.
    /// </summary>
    static Inventory Main => ArenaRun.Player.SceneObject.GetComponent<CharacterAdvInventory>()!.MainInventory!;

    [Fact]
    public void The_shot_barrel_leaves_ten_coins_and_E_at_the_bag_takes_two_rations()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-drops.txt");
        tw.RunFrames(2);
        // Taken as a baseline, so the checks below measure the gain whatever the player starts
        // with.
        int coins = Main.GetQuantity(ItemIds.Coin), rations = Main.GetQuantity(ItemIds.MilitaryRation);

        tw.RunFrames(70);
        Assert.Null(tw.World.FindObject(ArenaProps.BarrelName));
        // Single fails on a second active coin pile as well as on none; inactive pickers are left
        // out.
        var pile = tw.World.FindAll<ItemPicker>().Single(p => p.SceneObject.IsActiveInTree && p.Item?.ItemID == ItemIds.Coin);
        Assert.Equal(BarrelBuilder.Coins, pile.Quantity);

        tw.RunFrames(130);
        Assert.Equal(coins + BarrelBuilder.Coins, Main.GetQuantity(ItemIds.Coin));
        Assert.Equal(rations + 2, Main.GetQuantity(ItemIds.MilitaryRation));
        // The bag's object goes some time after its rations are taken, hence the extra frames.
        tw.RunFrames(40);
        Assert.Null(tw.World.FindObject(ArenaProps.SupplyBagName));
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_searched_crate_shows_on_the_page_gives_its_stack_with_Loot_and_opens_again_at_one_press()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-search.txt");
        var box = tw.World.FindObject(ArenaProps.CrateZoneName)!.GetComponent<LootBox>()!;
        var page = UIManager.Instance!.PausePanel!.InventoryPage!;
        tw.RunFrames(205);
        var first = box.LootInventory!.Content[0]!;
        // Values are copied out before the loot is taken, because slot 0 is empty afterwards.
        var (id, quantity, held) = (first.ItemID, first.Quantity, Main.GetQuantity(first.ItemID));
        Assert.Equal(box.LootInventory.Name, page.LootInventoryDisplay!.TargetInventoryName);

        tw.RunFrames(20);
        Assert.Null(box.LootInventory.GetItem(0));
        Assert.Equal(held + quantity, Main.GetQuantity(id));

        tw.RunFrames(10);
        Assert.False(page.SceneObject.IsActiveInTree);
        // Ten frames are far too few for the two-second search, so the page can be back only if a
        // searched crate opens at a press.
        tw.RunFrames(10);
        Assert.True(page.SceneObject.IsActiveInTree);
        Assert.Equal(box.LootInventory.Name, page.LootInventoryDisplay.TargetInventoryName);
        tw.AssertNoErrors();
    }
}
