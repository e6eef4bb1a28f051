using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.FrameworkExtensions;

/// <summary>
/// The game's equipment item, between the framework's <see cref="BaseItem"/> and
/// <see cref="Holdout.Game.Framework.Action.InventoryWeapon"/>. Its sockets and accessory data
/// are added in further partial files of this class.
/// </summary>
public partial class EquipmentItem : BaseItem
{
}
