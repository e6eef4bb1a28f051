using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;
using Holdout.Game.Manager;

namespace Holdout.Game.Items;

// The trade actions between the player's main inventory and the warehouse, loot box or shop shown
// beside it, and buying and selling for the currency item. Store and Sell belong on the bar of the
// main inventory's display (they take the item from the main inventory at the slot's index);
// Take, Loot, Buy and Buy some on the bar of the other display. Each does nothing without a
// current slot holding an item, and a refused add leaves coins and items as they were.
public partial class InventoryBtns
{
    /// <summary>The player whose inventories are found by name.</summary>
    public const string TradePlayerID = "Player1";

    public const string BuySomeTitleTerm = "LevelED_BuySome";
    public const string BuySomeInfoTerm = "LevelED_BuySomeDesc";

    /// <summary>Moves the slot's whole stack from the main inventory into the page's warehouse inventory.</summary>
    public virtual void Store()
    {
        var slot = TradeSlot();
        var main = PlayerMainInventory();
        if (slot is null || main is null) return;
        var display = UIManager.Instance?.PausePanel?.InventoryPage?.WarehouseInventoryDisplay;
        if (display is null || !Exists(display)) return;
        var warehouse = Inventory.FindInventory(display.TargetInventoryName, TradePlayerID);
        if (warehouse is null) return;
        main.MoveItemToInventory(slot.Index, warehouse, -1);
    }

    /// <summary>Moves the slot's whole stack from this bar's inventory into the main inventory; what does not fit stays.</summary>
    public virtual void Take()
    {
        var slot = TradeSlot();
        var main = PlayerMainInventory();
        if (slot is null || main is null || TargetInventoryDisplay is null || !Exists(TargetInventoryDisplay)) return;
        var source = Inventory.FindInventory(TargetInventoryDisplay.TargetInventoryName, TradePlayerID);
        if (source is null) return;
        source.MoveItemToInventory(slot.Index, main, -1);
    }

    /// <summary>Take, under the loot display's button.</summary>
    public virtual void Loot() => Take();

    /// <summary>One unit of the main inventory's slot for the sell share of its price, rounded up; nothing when the coins find no room or come to 0.</summary>
    public virtual void Sell()
    {
        var slot = TradeSlot();
        var main = PlayerMainInventory();
        var item = slot is null ? null : main?.GetItem(slot.Index);
        if (main is null || item is null) return;
        var config = ConfigManager.Instance;
        int coins = (int)MathF.Ceiling(config.SellDiscount * item.Price);
        // The inventory refuses a quantity of 0 with a warning; a sale worth nothing is no sale.
        if (coins < 1) return;
        if (main.AddItem(config.CurrencyItem, coins)) main.RemoveItem(slot!.Index, 1);
    }

    /// <summary>One unit of the slot's item for its price; the shop keeps its stock.</summary>
    public virtual void Buy() => BuyAmount(TradeSlot()?.CurrentItem, 1);

    /// <summary>Asks for an amount; the confirm buys it of the item in the current slot at that moment.</summary>
    public virtual void BuySome()
    {
        var panel = UIManager.Instance?.CommonPanel;
        if (panel is null || !Exists(panel)) return;
        panel.ShowInput(Term(BuySomeTitleTerm), Term(BuySomeInfoTerm), cancel: null, confirm: OnBuySomeConfirm);
    }

    /// <summary>The amount typed: a whole number of at least 1 (sign and surrounding white space allowed), then the purchase.</summary>
    protected virtual void OnBuySomeConfirm(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) || amount < 1) return;
        BuyAmount(TradeSlot()?.CurrentItem, amount);
    }

    static void BuyAmount(InventoryItem? item, int amount)
    {
        var main = PlayerMainInventory();
        if (item is null || main is null) return;
        var config = ConfigManager.Instance;
        long total = (long)amount * item.Price;
        if (main.GetQuantity(config.CurrencyID) < total) return;
        // A price of 0 costs nothing: no removal, which would be refused for a quantity of 0.
        if (main.AddItem(item, amount) && total > 0) main.RemoveItemByID(config.CurrencyID, (int)total);
    }

    /// <summary>The current slot when it is alive and holds an item.</summary>
    InventorySlot? TradeSlot() => LiveSlot is { CurrentItem: not null } slot ? slot : null;

    /// <summary>The main inventory of the level's first player, or none.</summary>
    static Inventory? PlayerMainInventory()
    {
        var level = LevelManager.Instance;
        if (level is null || level.Players.Count == 0 || !EngineObject.Exists(level.Players[0])) return null;
        var main = level.Players[0].FindAbility<CharacterAdvInventory>()?.MainInventory;
        return EngineObject.Exists(main) ? main : null;
    }

    static string Term(string term) => LocalizationManager.GetTermTranslation(term) ?? "";
}
