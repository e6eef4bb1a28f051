/*
 * Checks that a shop keeper fills its shop at start and that its shop page opens for a visitor who
 * finishes the talk. Shop defines the stocked items and hands the stock rows to a TalkFixture,
 * which plays the conversation. The tests then read the shop inventory, the log, or the mode of
 * the pause panel, where None means no page was opened.
 */
using Holdout.Content.Scenes;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Tests.Ext.Dialogue;
using Holdout.Game.Tests.Items;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Environment;

using static ItemsFixture;

[Collection("Statics")]
public class ShopKeeperTests
{
    static readonly string[] StockIds = ["Coin", "Weapon_Rifle_01", "food_jerky", "Ammo_9mm", "Ammo_556"];

    static TalkFixture Shop(TestWorld tw, TalkerBuilder.Settings? talker = null)
    {
        // The definitions must exist before the keeper starts and stocks them; a maximum of 99
        // lets three of an item share one slot.
        foreach (var id in StockIds) Define<InventoryItem>(id, i => i.MaximumStack = 99);
        return new TalkFixture(tw, talker, [.. StockIds.Select(id => new ShopKeeperBuilder.StockRow(id, 3))]);
    }

    [Fact]
    public void The_keeper_stocks_its_shop_in_ordinal_id_order_at_start()
    {
        using var tw = new TestWorld();
        var f = Shop(tw);

        // Ordinal order compares character codes: '5' comes before '9', and capitals before small
        // letters, so food_jerky is last. The split drops the empty slots that follow.
        Assert.Equal("Ammo_556 x3, Ammo_9mm x3, Coin x3, Weapon_Rifle_01 x3, food_jerky x3", Describe(f.Keeper!.ShopInventory).Split(", -")[0]);
        Assert.Equal(
            ["Shop Add Item Ammo_556 (InventoryItem)", "Shop Add Item Ammo_9mm (InventoryItem)", "Shop Add Item Coin (InventoryItem)",
             "Shop Add Item Weapon_Rifle_01 (InventoryItem)", "Shop Add Item food_jerky (InventoryItem)"],
            Infos(tw).Where(l => l.StartsWith("Shop Add Item", StringComparison.Ordinal)));
    }

    [Fact]
    public void Answering_after_the_lines_opens_the_shop_page()
    {
        using var tw = new TestWorld();
        var f = Shop(tw);
        f.TalkToTheEnd();
        Assert.Equal(InventoryOtherMode.None, f.PausePanel.InventoryOther);

        f.Answer(0);

        Assert.Equal(InventoryOtherMode.Shop, f.PausePanel.InventoryOther);
    }

    [Fact]
    public void Walking_out_before_the_last_line_opens_nothing_and_so_does_opening_without_a_visitor()
    {
        using var tw = new TestWorld();
        var f = Shop(tw, TalkFixture.Trader with { ButtonHandled = false, MessageDuration = 0.5f, CanMoveWhileTalking = true, Answers = [] });
        // Nobody has walked in yet, so the keeper has no visitor to open the shop for.
        f.Keeper!.OpenShop();
        Assert.Equal(InventoryOtherMode.None, f.PausePanel.InventoryOther);

        f.WalkIn();
        f.PressE();
        f.WalkOut();
        tw.RunSeconds(2f);

        // The lines ran to their end, but with no visitor left the event that names the player is
        // missing.
        Assert.Equal(["end"], f.Heard);
        Assert.Equal(InventoryOtherMode.None, f.PausePanel.InventoryOther);
    }
}
