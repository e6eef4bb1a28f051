using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;
using Holdout.Game.Manager;
using Holdout.Game.UI;

namespace Holdout.Game.Items;

/// <summary>
/// The trade actions of the inventory button bars: moving items between the player's main
/// inventory and the warehouse, loot box or shop shown beside it, and buying and selling for the
/// currency item. Store and Sell act on a slot of the main inventory; Take, Loot, Buy and Buy
/// some on a slot of the other display. Each does nothing without a slot holding an item, and a
/// refused add leaves coins and items as they were.
/// </summary>
public static class TradeActions
{
    /// <summary>The player whose inventories are found by name.</summary>
    public const string PlayerID = "Player1";

    public const string BuySomeTitleTerm = "LevelED_BuySome";
    public const string BuySomeInfoTerm = "LevelED_BuySomeDesc";

    /// <summary>The main inventory of the level's first player, or none.</summary>
    public static Inventory? PlayerMainInventory()
    {
        var level = LevelManager.Instance;
        if (level is null || level.Players.Count == 0 || !EngineObject.Exists(level.Players[0])) return null;
        var main = level.Players[0].FindAbility<CharacterAdvInventory>()?.MainInventory;
        return EngineObject.Exists(main) ? main : null;
    }

    /// <summary>Moves the slot's whole stack from the main inventory into the warehouse inventory of that name.</summary>
    public static void Store(InventorySlot? slot, string? warehouseInventoryName)
    {
        if (ItemOf(slot) is null) return;
        var main = PlayerMainInventory();
        var warehouse = Inventory.FindInventory(warehouseInventoryName, PlayerID);
        if (main is null || warehouse is null) return;
        main.MoveItemToInventory(slot!.Index, warehouse, -1);
    }

    /// <summary>Moves the slot's whole stack from its own inventory into the main inventory; what does not fit stays.</summary>
    public static void Take(InventorySlot? slot)
    {
        if (ItemOf(slot) is null) return;
        var main = PlayerMainInventory();
        var source = Inventory.FindInventory(slot!.ParentInventoryDisplay?.TargetInventoryName, PlayerID);
        if (main is null || source is null) return;
        source.MoveItemToInventory(slot.Index, main, -1);
    }

    /// <summary>Loot is Take under the loot display's name.</summary>
    public static void Loot(InventorySlot? slot) => Take(slot);

    /// <summary>One unit of the main inventory's slot for the sell share of its price, rounded up; nothing when the coins find no room or come to 0.</summary>
    public static void Sell(InventorySlot? slot)
    {
        if (ItemOf(slot) is null) return;
        var main = PlayerMainInventory();
        var item = main?.GetItem(slot!.Index);
        if (main is null || item is null) return;
        var config = ConfigManager.Instance;
        int coins = SellPrice(item, config.SellDiscount);
        // The inventory refuses a quantity of 0 with a warning; a sale worth nothing is no sale.
        if (coins < 1) return;
        if (main.AddItem(config.CurrencyItem, coins)) main.RemoveItem(slot!.Index, 1);
    }

    /// <summary>The coins a sale gives: discount × price in single precision, rounded up.</summary>
    public static int SellPrice(InventoryItem item, float sellDiscount) => (int)MathF.Ceiling(sellDiscount * item.Price);

    /// <summary>One unit of the slot's item for its price; the shop keeps its stock.</summary>
    public static void Buy(InventorySlot? slot) => BuyAmount(ItemOf(slot), 1);

    /// <summary>Asks for an amount; on confirm, buys it of the item in the bar's current slot at that moment.</summary>
    public static void BuySome(Func<InventorySlot?> currentSlot)
    {
        var panel = UIManager.Instance?.CommonPanel;
        if (panel is null || !EngineObject.Exists(panel)) return;
        panel.ShowInput(Term(BuySomeTitleTerm), Term(BuySomeInfoTerm), cancel: null, confirm: text => ConfirmBuySome(currentSlot(), text));
    }

    /// <summary>The confirm handler: a whole number of at least 1 (sign and surrounding white space allowed), then the purchase.</summary>
    public static void ConfirmBuySome(InventorySlot? slot, string? text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) || amount < 1) return;
        BuyAmount(ItemOf(slot), amount);
    }

    static void BuyAmount(InventoryItem? item, int amount)
    {
        if (item is null) return;
        var main = PlayerMainInventory();
        if (main is null) return;
        var config = ConfigManager.Instance;
        long total = (long)amount * item.Price;
        if (main.GetQuantity(config.CurrencyID) < total) return;
        // A price of 0 costs nothing: no removal, which would be refused for a quantity of 0.
        if (main.AddItem(item, amount) && total > 0) main.RemoveItemByID(config.CurrencyID, (int)total);
    }

    static InventoryItem? ItemOf(InventorySlot? slot) =>
        slot is not null && EngineObject.Exists(slot) ? slot.CurrentItem : null;

    static string Term(string term) => LocalizationManager.GetTermTranslation(term) ?? "";
}
