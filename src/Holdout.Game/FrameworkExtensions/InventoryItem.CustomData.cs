using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.Framework.Inventories;

public partial class InventoryItem
{
    /// <summary>
    /// Per-copy data that is not part of the authored definition: equipment keeps its fitted
    /// accessories here (<see cref="EquipmentItem.EquipmentCustomData"/>). It exists only at run
    /// time and in inventory saves.
    /// </summary>
    public object? CustomData;

    /// <summary>
    /// A copy gets socket data of its own with the same entries. Sharing the source's object would
    /// let an item that stays where it is (shop stock, a definition) have its accessories fitted
    /// to, or duplicated through, every copy ever made of it.
    /// </summary>
    partial void OnCopied(InventoryItem copy)
    {
        if (CustomData is EquipmentItem.EquipmentCustomData data) copy.CustomData = data.Clone();
    }
}
