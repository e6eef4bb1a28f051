using System.Numerics;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Attacks the brain's target with the character's <see cref="WeaponHandler"/> (projectile or
/// melee alike): every frame it aims the weapon at the target, turns the character towards it and
/// presses the trigger; the weapon itself keeps the rhythm, so one attack comes per weapon cycle.
/// Leaving the state releases the trigger, or stops the weapon at once with
/// <see cref="ForceStopOnExit"/>.
/// </summary>
public class AIActionAttack : AIAction
{
    public bool AimAtTarget = true;

    public bool StopMovingWhileAttacking = true;

    /// <summary>Ends a strike under way when the state is left (a melee area switches off at once).</summary>
    public bool ForceStopOnExit;

    WeaponHandler? _handler;
    CharacterMovement? _movement;
    CharacterOrientation3D? _orientation;

    public WeaponHandler? Handler => _handler;

    public override void Initialization()
    {
        base.Initialization();
        FindAbilities();
    }

    void FindAbilities()
    {
        var owner = _brain?.Owner;
        if (owner is null) return;
        _handler ??= owner.FindAbility<WeaponHandler>();
        _movement ??= owner.FindAbility<CharacterMovement>();
        _orientation ??= owner.FindAbility<CharacterOrientation3D>();
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        FindAbilities();
        if (StopMovingWhileAttacking) _movement?.SetMovement(Vector2.Zero);
    }

    public override void PerformAction()
    {
        var brain = _brain;
        if (brain is null) return;
        if (_handler is null) FindAbilities();
        if (_handler is null) return;
        if (StopMovingWhileAttacking) _movement?.SetMovement(Vector2.Zero);
        if (AimAtTarget && AITargeting.IsUsable(brain.Target))
        {
            var direction = AITargeting.GroundOffset(AITargeting.OriginOf(brain), brain.Target!.Position);
            if (direction.LengthSquared() > 1e-8f)
            {
                _handler.WeaponAimComponent?.SetCurrentAim(direction);
                _orientation?.SetAimDirection(direction);
                // Without an aim component the weapon shoots where it faces.
                if (_handler.WeaponAimComponent is null) _handler.CurrentWeapon?.Transform.FaceDirection(direction);
            }
        }
        _handler.ShootStart();
    }

    public override void OnExitState()
    {
        base.OnExitState();
        if (_handler is null) return;
        if (ForceStopOnExit) _handler.ForceStop();
        else _handler.ShootStop();
    }
}
