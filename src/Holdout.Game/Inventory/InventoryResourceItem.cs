using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.Items;

/// <summary>A crafting and trade resource: carried, sold, dropped.</summary>
public class InventoryResourceItem : BaseItem
{
}
