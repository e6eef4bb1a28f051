using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>The player's weapon handling; the ammo hot key of <see cref="Manager.UIManager"/> calls <see cref="ChangeAmmoType"/>.</summary>
public class CharacterAdvHandleWeapon : WeaponHandler
{
    /// <summary>Shows the ammo choice for the weapon in hand.</summary>
    public void ChangeAmmoType()
    {
    }
}
