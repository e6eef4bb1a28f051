using System.Numerics;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Chases the brain's target through the character's <see cref="CharacterMovement"/>, stopping
/// within <see cref="MinimumDistance"/> of it. Without a target it stands still; leaving the
/// state stops the movement.
/// </summary>
public class AIActionMoveTowardsTarget : AIAction
{
    public float MinimumDistance = 1f;

    CharacterMovement? _movement;

    public override void Initialization()
    {
        base.Initialization();
        _movement = _brain?.Owner?.FindAbility<CharacterMovement>();
    }

    public override void PerformAction()
    {
        var brain = _brain;
        if (brain is null) return;
        _movement ??= brain.Owner?.FindAbility<CharacterMovement>();
        if (_movement is null) return;
        if (!AITargeting.IsUsable(brain.Target))
        {
            _movement.SetMovement(Vector2.Zero);
            return;
        }
        var targetPosition = brain.Target!.Position;
        brain.LastKnownTargetPosition = targetPosition;
        var offset = AITargeting.GroundOffset(AITargeting.OriginOf(brain), targetPosition);
        float distance = offset.Length();
        _movement.SetMovement(distance <= MinimumDistance || distance < 1e-5f
            ? Vector2.Zero
            : new Vector2(offset.X / distance, offset.Z / distance));
    }

    public override void OnExitState()
    {
        base.OnExitState();
        _movement?.SetMovement(Vector2.Zero);
    }
}
