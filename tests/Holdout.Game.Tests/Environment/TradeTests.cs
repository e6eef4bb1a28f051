/*
 * Checks the button bars of the inventory page that sell, buy, store, take and loot between the
 * player's backpack and a second inventory. A test makes a Trade, which adds priced items and the
 * second inventory to a LootScene, then calls Open to set the page's mode and fill both sides. Bar
 * comes next: it finds the button bar for an action and selects a slot on it, and the test calls
 * the action on that bar. Contents are compared as text, so slot positions count as well as
 * amounts.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Items;
using Holdout.Game.UI;
using Holdout.Game.Manager;
using Holdout.Game.Tests.Framework.Inventories;
using Holdout.Game.Tests.Items;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Environment;

/// <summary>A 3-slot backpack and a 3-slot other inventory (a shop, a warehouse, a loot box), each with its display.</summary>
[Collection("Statics")]
public class TradeTests
{
    const string Other = "OtherInventory";

    /// <summary>The pause panel's inventory page open beside <see cref="Other"/> in one mode, its bars acting on the first slots.</summary>
    sealed class Trade
    {
        public readonly LootScene Scene;
        public readonly Inventory Shop;

        public Trade(TestWorld tw)
        {
            Scene = new LootScene(tw);
            ItemsFixture.Define<InventoryItem>("Scrap", i => { i.MaximumStack = 10; i.Price = 5; });
            ItemsFixture.Define<InventoryItem>("Beans", i => { i.MaximumStack = 10; i.Price = 10; });
            ItemsFixture.Define<InventoryItem>("Gift", i => { i.MaximumStack = 10; i.Price = 0; });
            // The Scope prefix gives the rifle a socket, which the test of separately owned
            // sockets fits.
            ItemsFixture.Weapon("Rifle", prefixes: ["Scope"]).Price = 10;
            Shop = InventoryFixture.MakeInventory(Other, 3);
            tw.Step();
        }

        UI_InventoryPage Page => Scene.Page;

        /// <summary>Opens the page in the mode the action serves and fills both inventories.</summary>
        public void Open(string action, string main, string other)
        {
            // Action names not listed here, such as "Sell", "Buy" and "BuySome", open the shop.
            int mode = action switch
            {
                "Store" or "Take" => InventoryOtherMode.Warehouse,
                "Loot" => InventoryOtherMode.Loot,
                _ => InventoryOtherMode.Shop,
            };
            // The second inventory is passed under the name that fits the mode; the other two
            // names stay null.
            Scene.Screens.Pause.Panel.SetData(mode, new InventoryOtherData
            {
                WarehouseInventoryName = mode == InventoryOtherMode.Warehouse ? Other : null,
                ShopInventoryName = mode == InventoryOtherMode.Shop ? Other : null,
                LootInventoryName = mode == InventoryOtherMode.Loot ? Other : null,
            });
            Scene.World.RunFrames(3);
            // Filling puts new arrays into both inventories, so it comes after the page is open
            // and is followed by a step before a test selects slots.
            LootScene.Fill(Scene.Main, main);
            LootScene.Fill(Shop, other);
            Scene.World.Step();
        }

        InventoryBtns OtherBar(string action) => action switch
        {
            "Take" => Page.WarehouseInventoryBtns!,
            "Loot" => Page.LootInventoryBtns!,
            _ => Page.ShopInventoryBtns!,
        };

        /// <summary>The bar that carries the action, with its display's slot <paramref name="index"/> selected.</summary>
        public InventoryBtns Bar(string action, int index = 0)
        {
            // Selling and storing start from the player's own items, so they use the backpack's
            // bar; the other actions use the bar of the second inventory.
            var bar = action is "Sell" or "Store" ? Page.InventoryBtns! : OtherBar(action);
            // Sets the selection without a click. The bar is shared, so calling this again for the
            // same action moves the selection of a bar a test already holds.
            bar.CurrentlySelectedInventorySlot = bar.TargetInventoryDisplay!.GetSlot(index);
            return bar;
        }

        public string State => $"{LootScene.Describe(Scene.Main)} | {LootScene.Describe(Shop)}";
    }

    /// <summary>
    /// A Scrap of price 5 sells for 3 coins: with Coin x998, one fills the stack to 999 and two go
    /// to the last slot, not to the slot the Scrap leaves. Goods likewise need room before payment
    /// frees any, so ten coins buy no Beans when the other slots are taken. Gift, at price 0,
    /// cannot be sold but is bought for nothing. Storing and looting may move part of a stack:
    /// Scrap x4 onto Scrap x8 moves 2 and leaves 2.
    /// </summary>
    [Theory]
    [InlineData("Sell", "Scrap x4, -, -", "-, -, -", "Scrap x3, Coin x3, - | -, -, -")]
    [InlineData("Sell", "Scrap x1, Coin x998, -", "-, -, -", "-, Coin x999, Coin x2 | -, -, -")]
    [InlineData("Sell", "Scrap x4, Beans x1, Gift x1", "-, -, -", "Scrap x4, Beans x1, Gift x1 | -, -, -")]
    [InlineData("Sell", "Gift x4, -, -", "-, -, -", "Gift x4, -, - | -, -, -")]
    [InlineData("Buy", "Coin x10, -, -", "Beans x5, -, -", "-, Beans x1, - | Beans x5, -, -")]
    [InlineData("Buy", "Coin x9, -, -", "Beans x5, -, -", "Coin x9, -, - | Beans x5, -, -")]
    [InlineData("Buy", "Coin x10, Scrap x1, Gift x1", "Beans x5, -, -", "Coin x10, Scrap x1, Gift x1 | Beans x5, -, -")]
    [InlineData("Buy", "-, -, -", "Gift x5, -, -", "Gift x1, -, - | Gift x5, -, -")]
    [InlineData("Store", "Scrap x4, -, -", "Scrap x9, -, -", "-, -, - | Scrap x10, Scrap x3, -")]
    [InlineData("Store", "Scrap x4, Beans x1, -", "Scrap x8, Gift x1, Beans x1", "Scrap x2, Beans x1, - | Scrap x10, Gift x1, Beans x1")]
    [InlineData("Take", "Scrap x8, -, -", "Scrap x4, -, -", "Scrap x10, Scrap x2, - | -, -, -")]
    [InlineData("Take", "Coin x1, Beans x1, Gift x1", "Scrap x4, -, -", "Coin x1, Beans x1, Gift x1 | Scrap x4, -, -")]
    [InlineData("Loot", "Scrap x8, Coin x1, Gift x1", "Scrap x4, -, -", "Scrap x10, Coin x1, Gift x1 | Scrap x2, -, -")]
    [InlineData("Loot", "-, -, -", "Beans x7, -, -", "Beans x7, -, - | -, -, -")]
    public void Each_action_moves_buys_or_sells_whole_or_not_at_all(string action, string main, string other, string expected)
    {
        using var tw = new TestWorld();
        var t = new Trade(tw);
        t.Open(action, main, other);
        var bar = t.Bar(action);

        switch (action)
        {
            case "Sell": bar.Sell(); break;
            case "Buy": bar.Buy(); break;
            case "Store": bar.Store(); break;
            case "Take": bar.Take(); break;
            case "Loot": bar.Loot(); break;
        }

        // Buying and selling leave the shop as it was: its stock never runs out and gets nothing.
        Assert.Equal(expected, t.State);
        // A refused action is an ordinary outcome and must not log a warning.
        Assert.Empty(tw.Lines(LogLevel.Warning));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Two_rifles_bought_from_one_slot_have_sockets_of_their_own()
    {
        using var tw = new TestWorld();
        var t = new Trade(tw);
        // Twenty coins pay for exactly two rifles at 10 each. The shop's rifle gets its custom
        // data before the purchase, so a copy that shared that data would be caught below.
        t.Open("Buy", "Coin x20, -, -", "Rifle x1, -, -");
        ((EquipmentItem)t.Shop.Content[0]!).GetCustomData();

        t.Bar("Buy").Buy();
        t.Bar("Buy").Buy();
        var first = (EquipmentItem)t.Scene.Main.Content[1]!;
        var second = (EquipmentItem)t.Scene.Main.Content[2]!;
        // Fits the scope to the first rifle alone; it must not show up on the second one or on the
        // shop's.
        first.GetCustomData()!.AccessoriesIDs[0] = "Scope_RedDot";

        Assert.Equal("-, Rifle x1, Rifle x1", LootScene.Describe(t.Scene.Main));
        Assert.Equal(("Scope_RedDot", ""), (ItemsFixture.Fitted(first), ItemsFixture.Fitted(second)));
        Assert.Equal("", ItemsFixture.Fitted(t.Shop.Content[0]));
    }

    /// <summary>
    /// Beans cost 10 each, so "3" needs 30 coins and 25 buy nothing, not two. Spaces and a plus
    /// sign are accepted; zero, negative, fractional and non-numeric text buys nothing. The largest
    /// int times 10 wraps to -10 in 32-bit arithmetic, a price that any purse could seem to cover,
    /// so that row guards the affordability check.
    /// </summary>
    [Theory]
    [InlineData("3", 25, "Coin x25, -, -")]
    [InlineData("3", 30, "-, Beans x3, -")]
    [InlineData(" 3 ", 30, "-, Beans x3, -")]
    [InlineData("+3", 40, "Coin x10, Beans x3, -")]
    [InlineData("0", 30, "Coin x30, -, -")]
    [InlineData("-2", 30, "Coin x30, -, -")]
    [InlineData("abc", 30, "Coin x30, -, -")]
    [InlineData("3.5", 30, "Coin x30, -, -")]
    [InlineData("", 30, "Coin x30, -, -")]
    [InlineData("2147483647", 30, "Coin x30, -, -")]
    public void Buy_some_buys_a_whole_positive_amount_it_can_pay_for(string typed, int coins, string expectedMain)
    {
        using var tw = new TestWorld();
        var t = new Trade(tw);
        t.Open("BuySome", $"Coin x{coins}, -, -", "Beans x5, -, -");
        var box = UIManager.Instance!.CommonPanel!.InputBox!;

        // Only opens the input box; the purchase happens when the box is confirmed.
        t.Bar("BuySome").BuySome();
        box.InputField!.Text = typed;
        box.ConfirmBtn!.Click();

        Assert.Equal(expectedMain, LootScene.Describe(t.Scene.Main));
        Assert.Equal("Beans x5, -, -", LootScene.Describe(t.Shop));
        Assert.Empty(tw.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Buy_some_asks_in_the_input_box_and_buys_what_the_bar_has_selected_when_confirmed()
    {
        using var tw = new TestWorld();
        var t = new Trade(tw);
        // The title and the question are compared as English text, so the terms are loaded before
        // the box is shown.
        LocalizationManager.AddTerms(Holdout.Content.Text.EnglishTerms.All);
        t.Open("BuySome", "Coin x30, -, -", "Beans x5, Gift x5, -");
        var box = UIManager.Instance!.CommonPanel!.InputBox!;

        t.Bar("BuySome", 0).BuySome();
        Assert.Equal(("Buy some", "How many?"), (box.Title!.Text, box.Info!.Text));
        // Moves the selection from Beans to Gift while the box is open. The confirmed 2 therefore
        // buys two Gifts, and the 30 coins stay because Gift is free.
        t.Bar("BuySome", 1);
        box.InputField!.Text = "2";
        box.ConfirmBtn!.Click();

        Assert.False(box.SceneObject.IsSelfActive);
        Assert.Equal("Coin x30, Gift x2, -", LootScene.Describe(t.Scene.Main));
    }

    [Fact]
    public void Without_a_slot_an_item_or_a_player_nothing_happens()
    {
        using var tw = new TestWorld();
        var t = new Trade(tw);
        t.Open("Buy", "Coin x30, -, -", "-, Beans x5, -");
        var shopBar = t.Bar("Buy");
        shopBar.CurrentlySelectedInventorySlot = null;
        shopBar.Buy();
        // Slot 0 of the shop is empty, as is slot 2 of the backpack in the next call.
        t.Bar("Buy", 0).Buy();
        t.Bar("Sell", 2).Sell();
        // From here the selected slot holds Beans that 30 coins could pay for, so the missing
        // player is what stops the purchase.
        t.Scene.Level.Players.Clear();
        t.Bar("Buy", 1).Buy();
        t.Bar("Buy", 1).Take();

        Assert.Equal("Coin x30, -, - | -, Beans x5, -", t.State);
        Assert.Empty(tw.Lines(LogLevel.Warning));
    }
}
