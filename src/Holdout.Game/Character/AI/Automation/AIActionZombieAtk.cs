using Holdout.Game.Framework.Action;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Game.Characters;

/// <summary>
/// Keeps the character's weapon attacking for as long as its state lasts: every frame it presses
/// the trigger and the weapon strikes at its own rhythm. Leaving the state stops the weapon at
/// once. It does not aim: the state's other actions turn the zombie.
/// </summary>
public class AIActionZombieAtk : AIAction
{
    /// <summary>Designer-set, or the character's weapon handler at initialisation.</summary>
    public WeaponHandler? TargetHandleWeaponAbility;

    Character? _character;
    bool _isAttacking;

    /// <summary>True between entering and leaving the state.</summary>
    public bool IsAttacking => _isAttacking;

    public override void PerformAction()
    {
        MakeChangesToTheWeapon();
        Attack();
    }

    public override void Initialization()
    {
        if (!ShouldInitialize) return;
        base.Initialization();
        _character = GetComponentUpwards<Character>();
        TargetHandleWeaponAbility ??= _character?.FindAbility<WeaponHandler>();
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        _isAttacking = true;
    }

    public override void OnExitState()
    {
        base.OnExitState();
        TargetHandleWeaponAbility?.ForceStop();
        _isAttacking = false;
    }

    /// <summary>A release of the trigger may cut the wait between two strikes.</summary>
    protected virtual void MakeChangesToTheWeapon()
    {
        var weapon = TargetHandleWeaponAbility?.CurrentWeapon;
        if (weapon is not null) weapon.TimeBetweenUsesReleaseInterruption = true;
    }

    protected virtual void Attack() => TargetHandleWeaponAbility?.ShootStart();
}
