using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.Framework.Action;

public enum AutoEquipModes
{
    NoAutoEquip = 0,
    AutoEquip = 1,
    AutoEquipIfEmptyHanded = 2,
}

/// <summary>
/// The inventory item of a weapon: equipping it puts <see cref="EquippableWeapon"/> in the hand of
/// the player's <see cref="WeaponHandler"/> whose <see cref="WeaponHandler.HandleWeaponID"/>
/// matches <see cref="HandleWeaponID"/>; unequipping empties that hand.
/// </summary>
public class InventoryWeapon : EquipmentItem
{
    /// <summary>The weapon template put in hand on equip.</summary>
    public Weapon? EquippableWeapon;

    public AutoEquipModes AutoEquipMode = AutoEquipModes.NoAutoEquip;

    /// <summary>The handler this weapon goes to. Set before the base item's construction runs.</summary>
    public int HandleWeaponID = 1;

    public override bool Equip(string playerID)
    {
        EquipWeapon(EquippableWeapon, playerID);
        return true;
    }

    /// <summary>False without a target equipment inventory; empties the hand when that inventory holds this item's id.</summary>
    public override bool UnEquip(string playerID)
    {
        var equipment = TargetEquipmentInventory(playerID);
        if (equipment is null) return false;
        if (equipment.ContainsItemID(ItemID)) EquipWeapon(null, playerID);
        return true;
    }

    /// <summary>Puts <paramref name="newWeapon"/> (none empties the hand) in the matching handler of the player's character.</summary>
    protected virtual void EquipWeapon(Weapon? newWeapon, string playerID)
    {
        var handler = WeaponHandler.FindForPlayer(playerID, HandleWeaponID);
        if (handler is null) return;
        handler.ChangeWeapon(newWeapon, ItemID, false);
    }
}
