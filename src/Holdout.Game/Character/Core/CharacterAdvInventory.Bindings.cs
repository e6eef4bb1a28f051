
/*
 * Maps a binding index to an inventory's configured name and its bound component, so the rest of
 * the class can loop over inventories. GrabInventories matches names through BindingName and
 * stores hits with SetBinding; the sums, OnDeath and the save check read them with GetBinding. All
 * three switches must agree on each index.
 */
namespace Holdout.Game.Characters;

using InventoryComponent = Holdout.Game.Framework.Inventories.Inventory;

// The eleven bindings, by index in binding order: main, weapon, hotbar, then the eight equipment
// inventories (armour, helmet, gloves, backpack, pants, shoes, ring, necklace).
public partial class CharacterAdvInventory
{
    const int BindingCount = 11;
    /// <summary>
    /// Loops from here cover 3 to 10; callers deal with the weapon at 1 themselves.
    /// </summary>
    const int FirstEquipmentBinding = 3;

    string BindingName(int binding) => binding switch
    {
        0 => MainInventoryName,
        1 => WeaponInventoryName,
        2 => HotbarInventoryName,
        3 => ArmorInventoryName,
        4 => HelmetInventoryName,
        5 => GloveInventoryName,
        6 => BackpackInventoryName,
        7 => PantsInventoryName,
        8 => ShoesInventoryName,
        9 => RingInventoryName,
        10 => NecklaceInventoryName,
        _ => "",
    };

    /// <summary>
    /// Null means either an unknown index or an inventory not bound yet, so callers check the
    /// result.
    /// </summary>
    InventoryComponent? GetBinding(int binding) => binding switch
    {
        0 => MainInventory,
        1 => WeaponInventory,
        2 => HotbarInventory,
        3 => ArmorInventory,
        4 => HelmetInventory,
        5 => GloveInventory,
        6 => BackpackInventory,
        7 => PantsInventory,
        8 => ShoesInventory,
        9 => RingInventory,
        10 => NecklaceInventory,
        _ => null,
    };

    /// <summary>
    /// Overwrites without asking; GrabInventories skips filled bindings first, which keeps the
    /// first match.
    /// </summary>
    void SetBinding(int binding, InventoryComponent inventory)
    {
        switch (binding)
        {
            case 0: MainInventory = inventory; break;
            case 1: WeaponInventory = inventory; break;
            case 2: HotbarInventory = inventory; break;
            case 3: ArmorInventory = inventory; break;
            case 4: HelmetInventory = inventory; break;
            case 5: GloveInventory = inventory; break;
            case 6: BackpackInventory = inventory; break;
            case 7: PantsInventory = inventory; break;
            case 8: ShoesInventory = inventory; break;
            case 9: RingInventory = inventory; break;
            case 10: NecklaceInventory = inventory; break;
        }
    }

    /// <summary>The weapon inventory and the eight equipment inventories: the ones whose items count in the sums.</summary>
    bool IsStatInventoryName(string inventoryName)
    {
        // Unset equipment names are "", so an empty argument would otherwise match one of them.
        if (string.IsNullOrEmpty(inventoryName)) return false;
        // Starting at 1 skips main and b != 2 skips the hotbar; a ring inventory's name matches at
        // 9.
        for (int b = 1; b < BindingCount; b++)
            if (b != 2 && string.Equals(BindingName(b), inventoryName, StringComparison.Ordinal)) return true;
        return false;
    }
}
