using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// A short fixed-length dash on the ground: <see cref="DashDistance"/> over
/// <see cref="DashDuration"/>, along the movement input (or the facing when standing still).
/// The movement state is Dashing meanwhile. Answers the named message "DashStop".
/// </summary>
public class CharacterDash3D : CharacterAbility
{
    float _dashEndTime;
    float _distanceLeft;
    float _cooldownEndTime = float.NegativeInfinity;
    Vector3 _dashDirection;
    MovementStates _stateBeforeDash = MovementStates.Idle;

    public float DashDistance = 4f;

    public float DashDuration = 0.2f;

    /// <summary>Seconds after a dash's end before the next can start.</summary>
    public float DashCooldown = 0.5f;

    public bool ReadInput = true;

    public bool IsDashing { get; private set; }

    public Vector3 DashDirection => _dashDirection;

    protected override void HandleInput()
    {
        if (_inputManager is not null && ReadInput && _inputManager.DashButton.IsDown) DashStart();
    }

    /// <summary>Starts a dash when authorized, not already dashing and off cooldown.</summary>
    public virtual void DashStart()
    {
        if (!IsAuthorized || IsDashing || _character is null) return;
        float now = World.Clock.Time;
        if (now < _cooldownEndTime) return;
        if (_character.MovementState.CurrentState == MovementStates.Stunned) return;

        _characterMovement ??= _character.FindAbility<CharacterMovement>();
        var input = _characterMovement?.MovementInput ?? Vector2.Zero;
        _dashDirection = input.LengthSquared() > 0.0025f
            ? Vector3.Normalize(new Vector3(input.X, 0f, input.Y))
            : FacingDirection();
        IsDashing = true;
        _dashEndTime = now + DashDuration;
        _distanceLeft = DashDistance;
        _stateBeforeDash = _character.MovementState.CurrentState;
        _character.MovementState.ChangeState(MovementStates.Dashing);
        PlayAbilityStartFeedbacks();
        PlayAbilityInProgressSound();
        OnDashStarted();
    }

    Vector3 FacingDirection()
    {
        var f = _character!.Transform.Forward;
        f.Y = 0f;
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }

    protected override void ProcessAbility()
    {
        if (!IsDashing) return;
        if (_character is null || !IsAuthorized)
        {
            DashStop();
            return;
        }
        float dt = World.Clock.DeltaTime;
        if (dt > 0f && DashDuration > 0f && _distanceLeft > 0f)
        {
            // The last frame only covers what is left, so a duration that is not a whole number
            // of frames does not stretch the dash by most of a frame.
            float speed = DashDistance / DashDuration;
            float step = MathF.Min(speed * dt, _distanceLeft);
            _distanceLeft -= step;
            var motion = _dashDirection * step;
            if (_characterMovement is not null) _characterMovement.MoveBy(motion);
            else if (_controller is not null) _controller.Move(motion);
            else _character.Transform.Position += motion;
            OnDashStep();
        }
        if (_distanceLeft <= 0f || World.Clock.Time >= _dashEndTime) DashStop();
    }

    /// <summary>Ends the dash at once; the movement state leaves Dashing. Also the "DashStop" message.</summary>
    public virtual void DashStop()
    {
        if (!IsDashing) return;
        IsDashing = false;
        _cooldownEndTime = World.Clock.Time + DashCooldown;
        StopAbilityInProgressSound();
        PlayAbilityStopFeedbacks();
        var sm = _character?.MovementState;
        if (sm is not null && sm.CurrentState == MovementStates.Dashing)
            sm.ChangeState(_stateBeforeDash == MovementStates.Running ? MovementStates.Running : MovementStates.Idle);
        OnDashStopped();
    }

    protected virtual void OnDashStarted() { }

    /// <summary>After each frame's dash motion.</summary>
    protected virtual void OnDashStep() { }

    protected virtual void OnDashStopped() { }

    protected override void OnDeath()
    {
        base.OnDeath();
        DashStop();
    }

    protected override void OnRespawn()
    {
        IsDashing = false;
        _cooldownEndTime = float.NegativeInfinity;
    }

    public override void ResetAbility() => DashStop();
}
