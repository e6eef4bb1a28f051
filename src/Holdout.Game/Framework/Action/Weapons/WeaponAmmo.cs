using Holdout.Engine;
using InventoryStore = Holdout.Game.Framework.Inventories.Inventory;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Where a weapon's reloads come from. The rule, decided once for all content:
/// - no <see cref="AmmoID"/> (or no ammunition component on the weapon): a reload fills the
///   magazine for free;
/// - an owner that is not the player (enemies carry no ammunition items): free as well;
/// - otherwise a reload takes up to the missing rounds, one item unit per round, of the items
///   with id <see cref="AmmoID"/> from the inventory named <see cref="AmmoInventoryName"/> of the
///   owner's player id. Without that inventory, or with none of the items left, nothing is
///   loaded and the weapon does not start a reload.
/// </summary>
public class WeaponAmmo : Component
{
    /// <summary>The id of the ammunition item this weapon loads; none for free reloads.</summary>
    public string AmmoID = "";

    /// <summary>The player's inventory the rounds are taken from.</summary>
    public string AmmoInventoryName = "MainInventory";

    Weapon? _weapon;

    public Weapon? Weapon => _weapon;

    internal void Bind(Weapon weapon) => _weapon = weapon;

    /// <summary>True when reloads cost nothing (see the class rule).</summary>
    public bool AmmoIsFree
    {
        get
        {
            if (string.IsNullOrEmpty(AmmoID)) return true;
            var owner = _weapon?.Owner;
            return owner is null || owner.CharacterType != CharacterTypes.Player;
        }
    }

    /// <summary>The inventory rounds come from, or none (also none when reloads are free).</summary>
    public InventoryStore? AmmoInventory =>
        AmmoIsFree ? null : InventoryStore.FindInventory(AmmoInventoryName, _weapon?.Owner?.PlayerID);

    /// <summary>Rounds waiting in the inventory; 0 when reloads are free or there is no inventory.</summary>
    public int StoredAmmo => AmmoInventory?.GetQuantity(AmmoID) ?? 0;

    /// <summary>True when a reload would load at least one round.</summary>
    public virtual bool HasAmmoToLoad() => AmmoIsFree || StoredAmmo > 0;

    /// <summary>Takes up to <paramref name="wanted"/> rounds out of the store and returns how many it took.</summary>
    public virtual int TakeAmmo(int wanted)
    {
        if (wanted <= 0) return 0;
        if (AmmoIsFree) return wanted;
        var inventory = AmmoInventory;
        if (inventory is null) return 0;
        int taken = Math.Min(wanted, inventory.GetQuantity(AmmoID));
        if (taken <= 0 || !inventory.RemoveItemByID(AmmoID, taken)) return 0;
        return taken;
    }
}
