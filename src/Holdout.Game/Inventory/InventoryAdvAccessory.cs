using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.Items;

/// <summary>
/// An accessory that fits a socket of a weapon or equipment item. Its blocks are added to the
/// item it is fitted to. Authored with the item class Accessory and an id that begins with the
/// prefix of the sockets it fits, since the socket rule checks both; this kind checks nothing.
/// </summary>
public class InventoryAdvAccessory : BaseItem
{
    public WeaponStatsData WeaponStatsData;
    public CharacterStatsData CharacterStatsData;
}
