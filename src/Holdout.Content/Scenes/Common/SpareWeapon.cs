using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Content.Scenes;

/// <summary>
/// The level's own gun for a player whose weapon slot is empty: at the end of every frame in
/// which the weapon handler holds nothing (and the player lives), <see cref="Weapon"/> goes in
/// hand. An equipped weapon item replaces it; unequipping that item brings it back. Used instead
/// of the handler's initial weapon, which would take the hand before a saved weapon slot could.
/// </summary>
public sealed class SpareWeapon : Component
{
    /// <summary>The weapon template put in hand; none does nothing.</summary>
    public Weapon? Weapon;

    public int HandleWeaponID = 1;

    WeaponHandler? _handler;
    Character? _character;

    protected override void OnStarted()
    {
        _character = GetComponentUpwards<Character>();
        if (_character is null) return;
        var handlers = new List<WeaponHandler>();
        _character.SceneObject.GetComponentsBelow(handlers);
        for (int i = 0; i < handlers.Count; i++)
            if (handlers[i].HandleWeaponID == HandleWeaponID) _handler = handlers[i];
    }

    protected override void OnLateFrame()
    {
        var handler = _handler;
        if (handler is null || Weapon is null || !handler.AbilityInitialized || Exists(handler.CurrentWeapon)) return;
        if (_character is null || _character.IsDead || !Exists(Weapon)) return;
        handler.ChangeWeapon(Weapon, Weapon.WeaponName, false);
    }
}
