using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;

namespace Holdout.Game.Characters;

/// <summary>Item definitions and counts in authored order: the configured start items.</summary>
public class InventoryItemIntDictionary : SerializableDictionary<InventoryItem, int>
{
}
