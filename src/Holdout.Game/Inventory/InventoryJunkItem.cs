using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.Items;

/// <summary>Salvage worth only its price: carried, sold, dropped.</summary>
public class InventoryJunkItem : BaseItem
{
}
