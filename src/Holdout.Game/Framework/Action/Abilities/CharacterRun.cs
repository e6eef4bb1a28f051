namespace Holdout.Game.Framework.Action;

/// <summary>
/// Runs while the run button is held (or from <see cref="RunStart"/> until <see cref="RunStop"/>):
/// the movement speed becomes <see cref="RunSpeed"/> and the movement state Running while the
/// character moves. Answers the named message "RunStop".
/// </summary>
public class CharacterRun : CharacterAbility
{
    /// <summary>Units per second while running. The stat sheet writes it.</summary>
    public float RunSpeed = 10f;

    /// <summary>When on, the run lasts only while the run button is held.</summary>
    public bool ReadInput = true;

    bool _startedByButton;

    public bool IsRunning { get; private set; }

    protected override void HandleInput()
    {
        if (_inputManager is null || !ReadInput) return;
        // Only a press starts a run: a run stopped by "RunStop" (out of stamina) stays stopped
        // while the button is still held.
        var run = _inputManager.RunButton;
        if (run.IsDown)
        {
            RunStart();
            _startedByButton = IsRunning;
        }
        else if (_startedByButton && IsRunning && !run.IsHeld)
        {
            RunStop();
        }
    }

    /// <summary>Starts running, when authorized and not dashing or stunned.</summary>
    public virtual void RunStart()
    {
        if (!IsAuthorized || IsRunning) return;
        var state = _character?.MovementState.CurrentState;
        if (state is MovementStates.Dashing or MovementStates.Stunned) return;
        IsRunning = true;
        _characterMovement ??= _character?.FindAbility<CharacterMovement>();
        if (_characterMovement is not null) _characterMovement.MovementSpeed = RunSpeed;
        PlayAbilityStartFeedbacks();
        PlayAbilityInProgressSound();
    }

    /// <summary>Ends the run: walk speed again, state back to Walking or Idle. Also the "RunStop" message.</summary>
    public virtual void RunStop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _startedByButton = false;
        _characterMovement ??= _character?.FindAbility<CharacterMovement>();
        _characterMovement?.ResetSpeed();
        StopAbilityInProgressSound();
        PlayAbilityStopFeedbacks();
        var sm = _character?.MovementState;
        if (sm is not null && sm.CurrentState == MovementStates.Running)
            sm.ChangeState(_characterMovement is not null && _characterMovement.IsMoving ? MovementStates.Walking : MovementStates.Idle);
    }

    protected override void ProcessAbility()
    {
        if (!IsRunning) return;
        if (!IsAuthorized)
        {
            RunStop();
            return;
        }
        var sm = _character?.MovementState;
        if (sm is null) return;
        bool moving = _characterMovement is null || _characterMovement.IsMoving;
        if (moving && sm.CurrentState is MovementStates.Idle or MovementStates.Walking) sm.ChangeState(MovementStates.Running);
        else if (!moving && sm.CurrentState == MovementStates.Running) sm.ChangeState(MovementStates.Idle);
    }

    protected override void OnDeath()
    {
        base.OnDeath();
        RunStop();
    }

    protected override void OnRespawn() => IsRunning = false;

    public override void ResetAbility() => RunStop();
}
