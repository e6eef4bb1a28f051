namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// What kind of thing an item is. A real enum on purpose: the game prints value names in its
/// socket messages, so every value it uses must have a name here, its own Accessory included.
/// </summary>
public enum ItemClasses
{
    Neutral = 0,
    Armor = 1,
    Weapon = 2,
    Ammo = 3,
    HealthBonus = 4,

    /// <summary>The game's accessories (socket fittings). Enums cannot be extended elsewhere, so it lives here.</summary>
    Accessory = 5,
}
