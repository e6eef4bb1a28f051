using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.Items;

/// <summary>Something to eat or drink. Eating has no effect of its own; the definition's consumable settings decide what a use takes.</summary>
public class InventoryFoodItem : BaseItem
{
    public override bool Use(string playerID) => base.Use(playerID);
}
