/*
 * Entering a stun sets a flag, an end time and both of the character's state machines; the
 * per-frame process step polls the clock and calls ExitStun once that time is reached.
 */
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>Stuns the character: condition and movement Stunned, for a time or until <see cref="ExitStun"/>.</summary>
public class CharacterStun : CharacterAbility
{
    float _stunEndTime = float.PositiveInfinity;

    public bool IsStunned { get; private set; }

    /// <summary>Stunned are allowed to end their own stun.</summary>
    protected override bool ConditionAllows(CharacterConditions condition) =>
        condition is CharacterConditions.Normal or CharacterConditions.Stunned;

    public virtual void Stun() => StunFor(float.PositiveInfinity);

    public virtual void StunFor(float duration)
    {
        if (!IsAuthorized || _character is null || _character.IsDead) return;
        IsStunned = true;
        // A repeat call replaces the end time, even with an earlier one: 5 seconds from time 10
        // gives 15, then 1 second from 11 gives 12.
        _stunEndTime = World.Clock.Time + duration;
        _character.ConditionState.ChangeState(CharacterConditions.Stunned);
        _character.MovementState.ChangeState(MovementStates.Stunned);
        PlayAbilityStartFeedbacks();
    }

    public virtual void ExitStun()
    {
        if (!IsStunned || _character is null) return;
        IsStunned = false;
        // Each state is reset only while still Stunned, so a Frozen condition set meanwhile
        // survives.
        if (_character.ConditionState.CurrentState == CharacterConditions.Stunned)
            _character.ConditionState.ChangeState(CharacterConditions.Normal);
        if (_character.MovementState.CurrentState == MovementStates.Stunned)
            _character.MovementState.ChangeState(MovementStates.Idle);
    }

    protected override void ProcessAbility()
    {
        if (IsStunned && World.Clock.Time >= _stunEndTime) ExitStun();
    }

    protected override void OnDeath()
    {
        base.OnDeath();
        // HandleDeath has already set Dead; movement can stay Stunned until HandleRevive makes it
        // Idle.
        IsStunned = false;
    }

    protected override void OnRespawn() => IsStunned = false;
}
