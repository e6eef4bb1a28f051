namespace Holdout.Game.Items;

// The trade actions between the player's main inventory and the inventory shown beside it.
// Their buttons are wired already; what they do comes with the trade rules.
public partial class InventoryBtns
{
    public virtual void Store() { }

    public virtual void Take() { }

    public virtual void Sell() { }

    public virtual void Buy() { }

    public virtual void BuySome() { }

    public virtual void Loot() { }
}
