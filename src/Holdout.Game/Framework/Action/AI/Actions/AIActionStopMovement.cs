/*
 * Zeroes the character's movement on state entry and again at each action, overriding movement set
 * in between.
 */
using System.Numerics;

namespace Holdout.Game.Framework.Action;

/// <summary>Keeps the character still while its state lasts.</summary>
public class AIActionStopMovement : AIAction
{
    CharacterMovement? _movement;

    public override void Initialization()
    {
        base.Initialization();
        _movement = _brain?.Owner?.FindAbility<CharacterMovement>();
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        PerformAction();
    }

    public override void PerformAction()
    {
        // Looks again if set-up found no ability; while none exists, nothing happens.
        _movement ??= _brain?.Owner?.FindAbility<CharacterMovement>();
        _movement?.SetMovement(Vector2.Zero);
    }
}
