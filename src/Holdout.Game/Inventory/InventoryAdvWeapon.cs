using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Items;

using GameCharacter = Holdout.Game.Framework.Action.Character;

/// <summary>
/// The game's weapon item: a firearm block and a character record, each summed with its fitted
/// accessories' blocks. Equipping it hands its weapon to the character's weapon handler with the
/// same <see cref="InventoryWeapon.HandleWeaponID"/>.
/// </summary>
public class InventoryAdvWeapon : InventoryWeapon
{
    public WeaponStatsData WeaponStatsData;
    public CharacterStatsData CharacterStatsData;

    /// <summary>This weapon's record plus the records of its fitted accessories, unclamped.</summary>
    public CharacterStatsData GetCharacterStatsData() => FittedAccessories.SumCharacterStats(this, CharacterStatsData);

    /// <summary>This weapon's block plus the blocks of its fitted accessories, unclamped; the series stays the weapon's.</summary>
    public WeaponStatsData GetWeaponStatsData() => FittedAccessories.SumWeaponStats(this, WeaponStatsData);

    /// <summary>Gives <paramref name="newWeapon"/> (none empties the hand) to this item's handler; any missing piece ends it silently.</summary>
    protected override void EquipWeapon(Weapon? newWeapon, string playerID)
    {
        if (EquippableWeapon is null) return;
        FindWeaponHandler(playerID)?.ChangeWeapon(newWeapon, ItemID, false);
    }

    /// <summary>
    /// The handler this weapon goes to: of the character owning the item's target inventory for
    /// that player, the last active handler in hierarchy order whose id matches. None when a piece
    /// is missing.
    /// </summary>
    public WeaponHandler? FindWeaponHandler(string playerID)
    {
        var inventory = TargetInventory(playerID);
        var owner = inventory?.Owner;
        if (owner is null || !EngineObject.Exists(owner)) return null;
        var character = owner.GetComponentUpwards<GameCharacter>();
        if (character is null) return null;
        var handlers = new List<WeaponHandler>();
        character.SceneObject.GetComponentsBelow(handlers);
        WeaponHandler? kept = null;
        for (int i = 0; i < handlers.Count; i++)
            if (handlers[i].HandleWeaponID == HandleWeaponID) kept = handlers[i];
        return kept;
    }
}
