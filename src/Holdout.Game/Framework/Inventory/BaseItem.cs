namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// The basic item definition that the game's item kinds derive from: an <see cref="InventoryItem"/>
/// whose hooks all succeed (using it returns true) and do nothing else.
/// </summary>
public partial class BaseItem : InventoryItem
{
}
