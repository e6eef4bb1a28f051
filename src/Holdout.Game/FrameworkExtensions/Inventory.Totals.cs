namespace Holdout.Game.Framework.Inventories;

// What an inventory's content is worth and weighs.
public partial class Inventory
{
    /// <summary>The price of every unit held: the sum over filled slots of quantity times price.</summary>
    public virtual float GetAllPrice()
    {
        float total = 0f;
        for (int i = 0; i < Content.Length; i++)
        {
            var item = Content[i];
            if (!InventoryItem.IsNull(item)) total += item!.Quantity * item.Price;
        }
        return total;
    }

    /// <summary>The weight of every unit held: the sum over filled slots of quantity times weight.</summary>
    public virtual float GetAllWeight()
    {
        float total = 0f;
        for (int i = 0; i < Content.Length; i++)
        {
            var item = Content[i];
            if (!InventoryItem.IsNull(item)) total += item!.Quantity * item.Weight;
        }
        return total;
    }
}
