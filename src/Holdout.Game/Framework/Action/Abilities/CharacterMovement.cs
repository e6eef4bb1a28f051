using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Walks the character on the ground plane through its <see cref="CharacterController3D"/>
/// (or its transform when it has none). The player's movement comes from its input manager's
/// movement vector; an AI's from <see cref="SetMovement"/>. Sets the movement state to Walking
/// while moving and Idle when not, unless another ability owns the state (running, dashing...).
/// </summary>
public class CharacterMovement : CharacterAbility
{
    Vector2 _aiMovement;
    Vector2 _movementInput;

    /// <summary>The walking speed, in units per second. The stat sheet writes it.</summary>
    public float WalkSpeed = 6f;

    /// <summary>Below this input magnitude the character stands still.</summary>
    public float IdleThreshold = 0.05f;

    /// <summary>When off, the player's movement is not read from input (scripts set it instead).</summary>
    public bool ReadInput = true;

    /// <summary>The current speed; run and other abilities change it, <see cref="ResetSpeed"/> restores the walk speed.</summary>
    public float MovementSpeed { get; set; }

    /// <summary>A general multiplier (stats, effects).</summary>
    public float MovementSpeedMultiplier { get; set; } = 1f;

    /// <summary>A multiplier for the situation, e.g. the weapon in use; 1 when nothing applies.</summary>
    public float ContextSpeedMultiplier { get; set; } = 1f;

    /// <summary>The movement input of this frame, X right, Y forward (+Z).</summary>
    public Vector2 MovementInput => _movementInput;

    /// <summary>The last non-zero movement direction on the ground (Y is 0 unless set so).</summary>
    public Vector3 LastNonNullMovement { get; set; } = Vector3.UnitZ;

    /// <summary>The velocity this frame asked for.</summary>
    public Vector3 CurrentVelocity { get; private set; }

    public bool IsMoving => _movementInput.LengthSquared() > IdleThreshold * IdleThreshold;

    protected override void Initialization()
    {
        base.Initialization();
        ResetSpeed();
    }

    /// <summary>The current speed back to the walk speed at once.</summary>
    public virtual void ResetSpeed() => MovementSpeed = WalkSpeed;

    /// <summary>Sets the movement of an AI (or a scripted player), held until the next set.</summary>
    public virtual void SetMovement(Vector2 movement) => _aiMovement = movement;

    protected override void HandleInput()
    {
        if (_inputManager is not null && ReadInput) _movementInput = _inputManager.PrimaryMovement;
        else _movementInput = _aiMovement;
    }

    protected override void ProcessAbility()
    {
        var state = _character?.MovementState;
        if (!IsAuthorized)
        {
            CurrentVelocity = Vector3.Zero;
            if (state is not null && state.CurrentState is MovementStates.Walking or MovementStates.Running)
                state.ChangeState(MovementStates.Idle);
            return;
        }
        if (state is not null && state.CurrentState is MovementStates.Dashing or MovementStates.Stunned)
        {
            CurrentVelocity = Vector3.Zero;
            return;
        }

        var input = _movementInput;
        float magnitude = input.Length();
        bool moving = magnitude > IdleThreshold;
        if (magnitude > 1f) input /= magnitude;
        var direction = new Vector3(input.X, 0f, input.Y);
        if (moving) LastNonNullMovement = direction;

        float speed = MovementSpeed * MovementSpeedMultiplier * ContextSpeedMultiplier;
        CurrentVelocity = moving ? direction * speed : Vector3.Zero;
        float dt = World.Clock.DeltaTime;
        if (moving && dt > 0f) MoveBy(CurrentVelocity * dt);

        if (state is not null && state.CurrentState is MovementStates.Idle or MovementStates.Walking)
            state.ChangeState(moving ? MovementStates.Walking : MovementStates.Idle);
    }

    /// <summary>Moves through the controller when there is one; the other abilities use it too.</summary>
    public void MoveBy(Vector3 motion)
    {
        var controller = _controller ?? _character?.Controller;
        var owner = _character is not null ? _character.SceneObject : SceneObject;
        if (controller is not null) controller.Move(motion);
        else owner.Transform.Position += motion;
    }

    protected override void OnRespawn()
    {
        _aiMovement = Vector2.Zero;
        _movementInput = Vector2.Zero;
        CurrentVelocity = Vector3.Zero;
        ResetSpeed();
    }

    public override void ResetAbility() => OnRespawn();
}
