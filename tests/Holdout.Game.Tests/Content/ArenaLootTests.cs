using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Characters;

namespace Holdout.Game.Tests.Content;

/// <summary>The arena's barrel, supply bag and zombie drops, as a player meets them.</summary>
[Collection("Statics")]
public class ArenaLootTests
{
    static Inventory Main => ArenaRun.Player.SceneObject.GetComponent<CharacterAdvInventory>()!.MainInventory!;

    [Fact]
    public void The_shot_barrel_leaves_ten_coins_and_E_at_the_bag_takes_two_rations()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-drops.txt");
        tw.RunFrames(2);
        int coins = Main.GetQuantity(ItemIds.Coin), rations = Main.GetQuantity(ItemIds.MilitaryRation);

        tw.RunFrames(70);
        Assert.Null(tw.World.FindObject(ArenaProps.BarrelName));
        var pile = tw.World.FindAll<ItemPicker>().Single(p => p.SceneObject.IsActiveInTree && p.Item?.ItemID == ItemIds.Coin);
        Assert.Equal(BarrelBuilder.Coins, pile.Quantity);

        tw.RunFrames(130);
        Assert.Equal(coins + BarrelBuilder.Coins, Main.GetQuantity(ItemIds.Coin));
        Assert.Equal(rations + 2, Main.GetQuantity(ItemIds.MilitaryRation));
        tw.RunFrames(40);
        Assert.Null(tw.World.FindObject(ArenaProps.SupplyBagName));
        tw.AssertNoErrors();
    }
}
